namespace Nexo.Rendering;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Opaque where its alpha is at least a half, and absent elsewhere.</summary>
    Cutout,

    /// <summary>Covers by its alpha.</summary>
    Transparent,

    /// <summary>Adds its light, scaled by its alpha.</summary>
    Additive,
}

/// <summary>The look of a surface. Texture, material, vertex and renderer colours are multiplied.</summary>
public sealed class Material : DataAsset
{
    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public Texture? Texture { get; set; }

    /// <summary>The texture tiles; otherwise its edge goes on for ever.</summary>
    [Saved] public bool Repeat { get; set; } = true;

    /// <summary>Light of its own. It shines through the surface's colour, so white shows that colour in full.</summary>
    [Saved] public Color Emission { get; set; } = Color.Black;

    /// <summary>Shows its colour as it is, whatever the light.</summary>
    [Saved] public bool Unlit { get; set; }

    [Saved] public bool Fog { get; set; } = true;

    [Saved] public BlendMode Blend { get; set; }

    [Saved] public bool DoubleSided { get; set; }

    /// <summary>Wins against a surface in the same plane: road markings, bullet holes, shadows on the ground.</summary>
    [Saved] public bool Decal { get; set; }

    /// <summary>A clock for looks that move, which whoever animates the material keeps going.</summary>
    public float TimeUnscale { get; set; }

    public Shader Shader
    {
        get => Unlit ? Shader.Unlit : Shader.SimpleLit;
        set => Unlit = value == Shader.Unlit;
    }

    /// <summary>Drawn after all solid surfaces, from back to front, and hides nothing.</summary>
    public bool IsBlended => Blend is BlendMode.Transparent or BlendMode.Additive;

    /// <summary>A copy to change without changing everything that shares this one.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}
