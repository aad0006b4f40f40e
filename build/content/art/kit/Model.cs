using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// A model, or a named node inside one: a pose, the faces drawn on it and the nodes below. In the game each node is
/// a scene object, and its mesh is the part "models/path#Name".
/// </summary>
internal sealed class Model(string name)
{
    private readonly List<Model> children = [];
    private readonly List<Face> faces = [];

    public string Name { get; } = name;

    public Model? Parent { get; private set; }

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>From this node's space to that of the whole model.</summary>
    public Matrix4x4 ToModel =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position)
        * (Parent?.ToModel ?? Matrix4x4.Identity);

    /// <summary>Where this node stands in the whole model.</summary>
    public Vector3 Origin => ToModel.Translation;

    public IReadOnlyList<Model> Children => children;

    public IReadOnlyList<Face> Faces => faces;

    public List<Clip> Clips { get; } = [];

    /// <summary>A fresh pen at this node's origin.</summary>
    public Pen Pen => new(faces);

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Model> Tree => children.SelectMany(child => child.Tree).Prepend(this);

    /// <summary>A model of one node.</summary>
    public static Model Of(string name, Action<Pen> draw)
    {
        var model = new Model(name);
        draw(model.Pen);
        return model;
    }

    /// <summary>Adds a node: a part that moves by itself or, with nothing drawn on it, a marker.</summary>
    public Model Add(string name, Vector3 position = default, Vector3 euler = default) =>
        Add(new Model(name) { Position = position, Rotation = Rotations.FromEuler(euler) });

    /// <summary>Adds a node at a place given in the whole model, which is how a skeleton is best measured.</summary>
    public Model Bone(string name, float x, float y, float z)
    {
        Matrix4x4.Invert(ToModel, out var toNode);
        return Add(name, Vector3.Transform(new Vector3(x, y, z), toNode));
    }

    /// <summary>Gives a whole model a clip, which the game loads as "models/path#Name".</summary>
    public Clip Animate(string name, float seconds)
    {
        if (Parent is not null || Clips.Exists(clip => clip.Name == name))
        {
            throw new InvalidOperationException($"\"{Name}\" is not a whole model, or already has \"{name}\".");
        }

        Clips.Add(new Clip(name, seconds));
        return Clips[^1];
    }

    public Model Add(Model child)
    {
        child.Parent = this;
        children.Add(child);
        return child;
    }
}
