namespace ZarnShooter.Tools;

/// <summary>How an atlas's pictures are arranged.</summary>
public enum AtlasType
{
    Sprite,
    Horizontal_Row,
    Vertical_Col,
}

/// <summary>Gives one renderer's textures more or less room in an atlas.</summary>
public sealed record ScaleRenderer
{
    public float Scale { get; set; }

    public Renderer? Renderer { get; set; }
}

/// <summary>
/// The settings of a texture atlas, with the objects that go into it and those that were made from it.
/// </summary>
public sealed class UVAtlas : Component
{
    [Saved] public int Width { get; set; } = 2048;

    [Saved] public int Height { get; set; } = 2048;

    [Saved] public float ScaleTextureRatio { get; set; } = 1;

    [Saved] public ScaleRenderer[]? ScaleRenderers { get; set; }

    [Saved] public string[] ListTextureName { get; set; } = [.. TextureNames];

    [Saved] public AtlasType AtlasType { get; set; }

    [Saved] public string Prefix { get; set; } = "";

    [Saved] public SceneObject[]? BaseObjects { get; set; }

    [Saved] public SceneObject[]? AtlasObjects { get; set; }

    [Saved] public string OutputSubDir { get; set; } = "Data";

    [Saved] public SceneObject? OutputExport { get; set; }

    [Saved] public bool ExportTemplateAndMaterial { get; set; }

    internal static string[] TextureNames =>
        ["_BaseMap", "_BumpMap", "_EmissionMap", "_MetallicGlossMap", "_OcclusionMap", "_SpecGlossMap"];

    public bool IsAtlasObject(SceneObject target) => AtlasObjects?.Contains(target) == true;

    public void AddBaseObject(SceneObject target) => BaseObjects = [.. BaseObjects ?? [], target];

    public void AddAtlasObject(SceneObject target) => AtlasObjects = [.. AtlasObjects ?? [], target];

    public void ShowBaseObject(bool isShown) => Array.ForEach(BaseObjects ?? [], each => each.Active = isShown);

    public void ShowAtlasObject(bool isShown) => Array.ForEach(AtlasObjects ?? [], each => each.Active = isShown);

    /// <summary>Goes back to the objects that the atlas was made from.</summary>
    public void RemoveAllAtlasObject()
    {
        Array.ForEach(AtlasObjects ?? [], each => each.DestroyNow());
        ShowBaseObject(true);
        (BaseObjects, AtlasObjects) = ([], []);
    }

    public float GetScaleRenderer(Renderer renderer) =>
        ScaleRenderers?.FirstOrDefault(entry => entry.Renderer == renderer)?.Scale ?? 1;
}
