using Nexo;
using Nexo.Animation;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>How a model's nodes stand at one moment. A node that is not touched stands as modelled.</summary>
internal sealed class Pose
{
    private readonly Dictionary<Model, BonePose> moved = [];

    /// <summary>Relative to the node's parent.</summary>
    public BonePose this[Model node]
    {
        get => moved.GetValueOrDefault(node, Rest(node));
        set => moved[node] = value;
    }

    public static BonePose Rest(Model node) => new(node.Position, node.Rotation, node.Scale);

    /// <summary>Degrees about its own axes: +X tips an upright bone forward and swings a hanging one back.</summary>
    public Pose Turn(Model node, float x = 0, float y = 0, float z = 0) =>
        Set(node, this[node] with { Rotation = this[node].Rotation * Rotations.FromEuler(x, y, z) });

    /// <summary>Metres along its parent's axes.</summary>
    public Pose Move(Model node, float x = 0, float y = 0, float z = 0) =>
        Set(node, this[node] with { Position = this[node].Position + new Vector3(x, y, z) });

    public Pose Scale(Model node, float factor) => Set(node, this[node] with { Scale = this[node].Scale * factor });

    /// <summary>Puts a node at a place in the whole model.</summary>
    public Pose Place(Model node, Vector3 point)
    {
        Matrix4x4.Invert(ToModel(node.Parent), out var toParent);
        return Set(node, this[node] with { Position = Vector3.Transform(point, toParent) });
    }

    /// <summary>Gives a node a rotation in the whole model, which keeps a foot flat or a hand on its grip.</summary>
    public Pose Orient(Model node, Quaternion rotation) =>
        Set(node, this[node] with { Rotation = Quaternion.Inverse(RotationOf(node.Parent)) * rotation });

    /// <summary>Where a node, or a point on it, is in the whole model.</summary>
    public Vector3 PositionOf(Model node, Vector3 point = default) => Vector3.Transform(point, ToModel(node));

    public Quaternion RotationOf(Model? node) =>
        node is null ? Quaternion.Identity : RotationOf(node.Parent) * this[node].Rotation;

    /// <summary>Moves every node a share of the way to where another pose has it.</summary>
    public Pose Towards(Pose other, float share)
    {
        foreach (var node in moved.Keys.Union(other.moved.Keys).ToList())
        {
            var rotation = Quaternion.Slerp(this[node].Rotation, other[node].Rotation, share);
            this[node] = this[node].Towards(other[node], share) with { Rotation = rotation };
        }

        return this;
    }

    public Pose Copy() => new Pose().Towards(this, 1);

    private Matrix4x4 ToModel(Model? node) => node is null
        ? Matrix4x4.Identity
        : Matrix4x4.CreateScale(this[node].Scale)
            * Matrix4x4.CreateFromQuaternion(this[node].Rotation)
            * Matrix4x4.CreateTranslation(this[node].Position)
            * ToModel(node.Parent);

    private Pose Set(Model node, BonePose value)
    {
        this[node] = value;
        return this;
    }
}
