namespace Nexo;

/// <summary>A tree of objects kept ready to be copied into the scene.</summary>
/// <param name="root">A tree made with <see cref="SceneObject.Dormant"/>.</param>
/// <param name="parts">The assets that came with it, like a model's meshes, materials and clips.</param>
public sealed class Template(SceneObject root, IReadOnlyList<Asset>? parts = null) : Asset
{
    /// <summary>The original, for looking at. Its components never run.</summary>
    public SceneObject Root { get; } = root;

    public IReadOnlyList<Asset> Parts { get; } = parts ?? [];

    /// <summary>Its file is still being read, so it cannot be nested yet.</summary>
    internal bool IsIncomplete { get; set; }

    /// <inheritdoc cref="SceneObject.Clone"/>
    public SceneObject Spawn(Transform? parent = null, Action<SceneObject>? prepare = null) =>
        Root.Clone(parent, prepare);

    public SceneObject Spawn(Vector3 position, Quaternion rotation) =>
        Spawn(null, copy => copy.Transform.SetLocal(position, rotation, copy.Transform.LocalScale));

    protected internal override Asset? FindPart(string name, Type type) =>
        Parts.FirstOrDefault(part => part.Name == name && type.IsInstanceOfType(part));
}
