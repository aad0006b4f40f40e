using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.UI;

/// <summary>A named picture. Its extents are in pixels.</summary>
public interface IImage
{
    string GetName();

    float GetWidth();

    float GetHeight();
}

/// <summary>Pictures that a screen picks by name or by place.</summary>
public interface IImageList
{
    int GetNumImage();

    /// <summary>The first of that name, or null.</summary>
    IImage? GetImage(string name);

    IImage GetImage(int id);
}

/// <summary>One entry of an <see cref="ImageList"/>; what an image binding takes.</summary>
public sealed class ImageData : IImage
{
    public string Name { get; set; } = "";

    public Sprite? Sprite { get; set; }

    public string GetName() => Name;

    public float GetWidth() => Sprite?.Size.X ?? 0;

    public float GetHeight() => Sprite?.Size.Y ?? 0;
}

/// <inheritdoc cref="IImageList"/>
public sealed class ImageList : DataAsset, IImageList
{
    [Saved] public ImageData[] Images { get; set; } = [];

    public int GetNumImage() => Images.Length;

    public IImage? GetImage(string name) => Array.Find(Images, image => image.Name == name);

    public IImage GetImage(int id) => Images[id];
}
