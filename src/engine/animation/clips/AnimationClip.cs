namespace Nexo.Animation;

/// <summary>A movement of bones, which it finds by name. Models carry their clips: "models/zombie#Walk".</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool IsLooping { get; init; }

    public BoneTrack[] Tracks { get; init; } = [];

    public ClipEvent[] Events { get; init; } = [];

    /// <summary>Where in the clip a playing time falls: a loop wraps, and any other clip holds its ends.</summary>
    internal float Wrap(double time) =>
        (float)(IsLooping && Length > 0 ? time - (Length * Math.Floor(time / Length)) : Math.Clamp(time, 0, Length));

    /// <summary>Raises the events from one playing time up to but excluding another.</summary>
    internal void RaiseEvents(Animator animator, double from, double to)
    {
        foreach (var passed in Events)
        {
            var laps = IsLooping ? Math.Max(0, Math.Ceiling((from - passed.Time) / Length)) : 0;
            var moment = passed.Time + (laps * Length);
            if (from <= moment && moment < to)
            {
                animator.Raise(passed);
            }
        }
    }
}

/// <summary>A text sent at a moment of a clip, in seconds; see <see cref="Animator.AddReceiver"/>.</summary>
public readonly record struct ClipEvent(string Receiver, float Time, string Text = "");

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
