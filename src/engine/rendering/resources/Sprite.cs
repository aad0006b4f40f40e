namespace Nexo.Rendering;

/// <summary>A part of a texture. Where a sprite is wanted, a picture's path stands for the whole picture.</summary>
public sealed class Sprite : DataAsset, IChecksItself
{
    [Saved] public Texture Texture { get; set; } = null!;

    /// <summary>In pixels from the texture's top left; empty for all of it.</summary>
    [Saved] public Rect Region { get; set; }

    /// <summary>The pixels at each side that keep their size while the middle stretches.</summary>
    [Saved] public Edges Border { get; set; }

    /// <summary>The border's pixels to a unit. Draw it two or three times too large, and it stays sharp.</summary>
    [Saved] public float Density { get; set; } = 1;

    /// <summary>In pixels.</summary>
    public Vector2 Size => Region.IsEmpty ? TextureSize : Region.Size;

    public Rect Uv => Region.IsEmpty ? Rect.Unit : Rect.Between(Region.Min / TextureSize, Region.Max / TextureSize);

    private Vector2 TextureSize => new(Texture.Width, Texture.Height);

    public void Check(ContentCheck check)
    {
        if (Texture is null || Density <= 0)
        {
            check.Fail("a sprite needs a Texture, and a Density above 0");
        }
        else if (Vector2.GreaterThanAny(Region.Max, TextureSize) || Vector2.GreaterThanAny(Border.Total, Size))
        {
            check.Fail($"the Region or the Border does not fit a picture of {Texture.Width} by {Texture.Height}");
        }
    }
}
