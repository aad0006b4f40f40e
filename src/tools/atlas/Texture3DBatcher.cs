namespace ZarnShooter.Tools;

public enum Texture3DCompress
{
    ETC,
    PVR,
    RGB,
}

/// <summary>The textures that go into one array.</summary>
public sealed record TextureArrayData
{
    public string Name { get; set; } = "";

    public List<Texture> Textures { get; set; } = [];
}

/// <summary>Which layer of its array a texture became.</summary>
public sealed record TextureDataBase
{
    public string OriginalPath { get; set; } = "";

    public int Index { get; set; }
}

/// <summary>A finished array, layer by layer, and the material that draws with it.</summary>
public sealed record TextureArrayInfo
{
    public string Name { get; set; } = "";

    public Texture[] Texture { get; set; } = [];

    public Material? BatcherMaterial { get; set; }
}

/// <summary>The settings for stacking a level's textures into arrays.</summary>
public sealed class Texture3DBatcher : Component
{
    [Saved] public int Width { get; set; } = 1024;

    [Saved] public int Height { get; set; } = 1024;

    /// <summary>The name of the arrays, and not that of the object.</summary>
    [Saved] public new string Name { get; set; } = "";

    [Saved] public string OutputSubDir { get; set; } = "Data";

    [Saved] public string Prefix { get; set; } = "";

    [Saved] public Texture3DCompress Compress { get; set; }

    [Saved] public SceneObject? Output { get; set; }

    [Saved] public TextureArrayData[] ArrayTextures { get; set; } = [];

    [Saved] public TextureDataBase[] TextureDatabase { get; set; } = [];

    [Saved] public TextureArrayInfo[] TextureArrayInfo { get; set; } = [];

    [Saved] public string[] ListTextureName { get; set; } = [.. UVAtlas.TextureNames, "_MainTex"];
}
