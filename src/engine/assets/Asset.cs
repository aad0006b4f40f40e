namespace Nexo;

/// <summary>Something loaded from content and shared by all who refer to it.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The file's name without folder or extension, unless the asset names itself.</summary>
    public override string Name { get; set; } = "";

    /// <summary>The name that it was loaded by; empty for an asset made in code or written inside another.</summary>
    public string AssetPath { get; internal set; } = "";

    /// <summary>An asset inside this one, reached as "path#part": a model's meshes and clips, for example.</summary>
    protected internal virtual Asset? FindPart(string name, Type type) => null;

    /// <summary>What stands for this asset where one of another type is wanted.</summary>
    internal virtual Asset As(Type wanted) => this;
}

/// <summary>
/// An asset written as JSON: "type" names the class, and the other entries fill its <see cref="SavedAttribute"/>
/// members.
/// </summary>
public abstract class DataAsset : Asset
{
    /// <summary>The enable step: once, after the members are filled. An exception here fails the load.</summary>
    protected internal virtual void OnEnable() { }
}

/// <summary>A ".txt" file, read as UTF-8.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
