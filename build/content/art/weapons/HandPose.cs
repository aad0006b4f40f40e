using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Where a wrist is on the gun, and the bend of each joint from the thumb to the little finger.</summary>
internal sealed record HandPose(Placement Wrist, Quaternion[] Bends)
{
    /// <summary>The right hand on any grip, its finger on the trigger.</summary>
    public static readonly HandPose Firing = Of(
        Gunsmith.GripAxis * Placement.At(0.016f, 0, -0.068f).Turned(y: 10, z: -90),
        thumb: [new(-0.8f, -0.02f, 0.6f), new(-0.12f, -0.05f, 1), new(0.05f, -0.3f, 1)],
        Finger(16, 62, 40, splay: -14), Finger(64, 72, 48), Finger(64, 70, 48), Finger(58, 62, 50));

    /// <param name="thumb">The direction of each of its bones, in the gun's space.</param>
    public static HandPose Of(Placement wrist, Vector3[] thumb, params Quaternion[][] fingers)
    {
        List<Quaternion> bends = [];
        var parent = wrist.Rotation;
        foreach (var direction in thumb)
        {
            bends.Add(Rotations.Facing(Quaternion.Inverse(parent).Turn(direction)));
            parent *= bends[^1];
        }

        return new HandPose(wrist, [.. bends, .. fingers.SelectMany(finger => finger)]);
    }

    /// <summary>Degrees towards the palm at each joint, and sideways at the knuckle.</summary>
    public static Quaternion[] Finger(float knuckle, float middle, float tip, float splay = 0) =>
        [Rotations.FromEuler(knuckle, splay, 0), Rotations.FromEuler(middle, 0, 0), Rotations.FromEuler(tip, 0, 0)];

    public static HandPose Blend(HandPose from, HandPose to, float share) => new(
        Placement.Blend(from.Wrist, to.Wrist, share),
        [.. from.Bends.Zip(to.Bends, (first, second) => Quaternion.Slerp(first, second, share))]);

    /// <summary>The same hold on something that has been moved.</summary>
    public HandPose CarriedBy(Placement move) => this with { Wrist = move * Wrist };

    /// <summary>With the index finger curled further, by up to the trigger's travel.</summary>
    public HandPose Squeezing(float share)
    {
        Quaternion[] bends = [.. Bends];
        bends[Arm.Joints + 1] *= Rotations.FromEuler(18 * share, 0, 0);
        return this with { Bends = bends };
    }
}
