using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A position and a rotation, in the space of whatever carries it.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public static readonly Placement None = At(0, 0, 0);

    /// <summary>The inner placement, carried by the outer.</summary>
    public static Placement operator *(Placement outer, Placement inner) =>
        new(outer.Position + outer.Rotation.Turn(inner.Position), outer.Rotation * inner.Rotation);

    public static Placement At(float x, float y, float z) => At(new Vector3(x, y, z));

    public static Placement At(Vector3 position) => new(position, Quaternion.Identity);

    public static Placement Blend(Placement from, Placement to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Slerp(from.Rotation, to.Rotation, share));

    public Placement Turned(float x = 0, float y = 0, float z = 0) =>
        this with { Rotation = Rotation * Rotations.FromEuler(x, y, z) };

    /// <summary>Moves a node by this much from where it was modelled, turning it about its own origin.</summary>
    public void Move(Pose pose, Model node) => (At(node.Position) * this).Apply(pose, node);

    public void Apply(Pose pose, Model node) =>
        pose[node] = pose[node] with { Position = Position, Rotation = Rotation };
}
