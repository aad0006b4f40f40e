namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Two-bone inverse kinematics, for planted feet and hands on grips.</summary>
internal static class Limbs
{
    private const float Tiny = 1e-5f;

    /// <summary>
    /// Bends the two bones above a foot or hand so that it comes to a point in the whole model, or as near as they
    /// reach. Pose the body first.
    /// </summary>
    /// <param name="bend">The way that the knee or elbow points.</param>
    /// <param name="rotation">The end's rotation in the whole model; as modelled unless given.</param>
    public static Pose Reach(this Pose pose, Model end, Vector3 target, Vector3 bend, Quaternion? rotation = null)
    {
        if (end.Parent is not { Parent: { } upper } lower)
        {
            throw new ArgumentException($"\"{end.Name}\" does not hang from two bones.");
        }

        var start = pose.PositionOf(upper);
        var first = Vector3.Distance(start, pose.PositionOf(lower));
        var second = Vector3.Distance(pose.PositionOf(lower), pose.PositionOf(end));
        var span = float.Clamp(Vector3.Distance(start, target), Math.Abs(first - second) + Tiny, first + second);
        var along = Vector3.Normalize(target - start);
        var aside = Vector3.Normalize(bend - (along * Vector3.Dot(bend, along)));
        if (!float.IsFinite(aside.X))
        {
            throw new ArgumentException($"\"{lower.Name}\" cannot bend along the line to its target.");
        }

        var toJoint = ((first * first) - (second * second) + (span * span)) / (2 * span);
        var offLine = MathF.Sqrt(Math.Max(0, (first * first) - (toJoint * toJoint)));
        Aim(pose, upper, lower, start + (along * toJoint) + (aside * offLine));
        Aim(pose, lower, end, start + (along * span));
        return pose.Orient(end, rotation ?? new Pose().RotationOf(end));
    }

    /// <summary>Turns a bone by the shortest way until a node below it lies towards a point.</summary>
    public static Pose Aim(this Pose pose, Model bone, Model tip, Vector3 point)
    {
        var origin = pose.PositionOf(bone);
        var from = Vector3.Normalize(pose.PositionOf(tip) - origin);
        var to = Vector3.Normalize(point - origin);
        return pose.Orient(bone, Swing.Between(from, to) * pose.RotationOf(bone));
    }
}
