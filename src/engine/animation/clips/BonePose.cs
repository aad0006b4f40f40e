namespace Nexo.Animation;

/// <summary>Where a bone stands relative to its parent.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public readonly BonePose Towards(in BonePose other, float share) => new(
        Vector3.Lerp(Position, other.Position, share),
        Quaternion.Lerp(Rotation, other.Rotation, share),
        Vector3.Lerp(Scale, other.Scale, share));

    /// <summary>This pose, changed by as much as <paramref name="to"/> differs from <paramref name="from"/>.</summary>
    public readonly BonePose Plus(in BonePose from, in BonePose to) => new(
        Position + to.Position - from.Position,
        Rotation * Quaternion.Conjugate(from.Rotation) * to.Rotation,
        Scale + to.Scale - from.Scale);

    internal static void Blend(Span<BonePose> pose, ReadOnlySpan<BonePose> other, float share)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = pose[i].Towards(other[i], share);
        }
    }
}
