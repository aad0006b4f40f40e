namespace ZarnShooter.Tools;

/// <summary>An object to export, and the template that takes the place of its own.</summary>
public sealed record ExportObject
{
    public SceneObject? BaseObject { get; set; }

    public string OriginalTemplate { get; set; } = "";

    public string ReplaceTemplate { get; set; } = "";

    public MeshRenderer? MeshFilter { get; set; }
}

/// <summary>The settings for exporting some objects as a scene of their own.</summary>
public sealed class SceneExporter : Component
{
    [Saved] public string ExportSceneName { get; set; } = "";

    [Saved] public SceneObject[] Source { get; set; } = [];

    [Saved] public SceneObject[] Include { get; set; } = [];

    [Saved] public TemplateDatabase[] Databases { get; set; } = [];

    [Saved] public List<ExportObject> export { get; set; } = [];
}

public sealed record TemplateReplaceInfo
{
    public string Original { get; set; } = "";

    public string ReplacePath { get; set; } = "";
}

/// <summary>Which templates an export swaps for which.</summary>
public sealed class TemplateDatabase : DataAsset
{
    [Saved] public List<TemplateReplaceInfo> Data { get; set; } = [];

    /// <summary>Empty when nothing replaces it.</summary>
    public string GetReplacePath(string key) => Data.Find(entry => entry.Original == key)?.ReplacePath ?? "";
}
