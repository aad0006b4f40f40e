namespace Nexo.Animation;

/// <summary>The keys of one bone, relative to its parent. What has no keys is left as it is.</summary>
public sealed record BoneTrack(string Bone)
{
    public Keys<Vector3>? Positions { get; init; }

    public Keys<Quaternion>? Rotations { get; init; }

    public Keys<Vector3>? Scales { get; init; }

    internal void Sample(float time, ref BonePose pose)
    {
        pose.Position = Positions?.At(time, Vector3.Lerp) ?? pose.Position;
        pose.Rotation = Rotations?.At(time, Quaternion.Lerp) ?? pose.Rotation;
        pose.Scale = Scales?.At(time, Vector3.Lerp) ?? pose.Scale;
    }
}

/// <summary>At least one value, at rising times.</summary>
public sealed class Keys<T>(float[] times, T[] values)
    where T : struct
{
    internal T At(float time, Func<T, T, float, T> blend)
    {
        var found = times.AsSpan().BinarySearch(time);
        var next = ~found;
        if (found >= 0 || next == 0 || next == times.Length)
        {
            return values[found >= 0 ? found : Math.Max(next - 1, 0)];
        }

        return blend(values[next - 1], values[next], (time - times[next - 1]) / (times[next] - times[next - 1]));
    }
}
