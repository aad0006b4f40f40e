namespace Nexo.Rendering;

/// <summary>The effects that a <see cref="PostProcessVolume"/> offers, each with its own switch.</summary>
public sealed class PostProcessProfile : DataAsset
{
    [Saved] public ColorGrading ColorGrading { get; set; } = new();

    [Saved] public Bloom Bloom { get; set; } = new();

    [Saved] public ChromaticAberration ChromaticAberration { get; set; } = new();

    [Saved] public DepthOfField DepthOfField { get; set; } = new();

    [Saved] public AutoExposure AutoExposure { get; set; } = new();
}

/// <summary>One effect of a profile.</summary>
public abstract class PostEffect
{
    public bool Active { get; set; }
}

/// <summary>Gives the picture its mood. The defaults change nothing.</summary>
public sealed class ColorGrading : PostEffect
{
    /// <summary>From 0 to 1: how far tones are bent into an S, which keeps black and white where they are.</summary>
    public float Contrast { get; set; }

    public float Saturation { get; set; } = 1;

    /// <summary>What black becomes.</summary>
    public Color Shadows { get; set; } = Color.Black;

    /// <summary>What white becomes.</summary>
    public Color Highlights { get; set; } = Color.White;

    /// <summary>From 0 to 1: how much darker the corners are.</summary>
    public float Vignette { get; set; }
}

/// <summary>A glow round all that is bright.</summary>
public sealed class Bloom : PostEffect
{
    public float Intensity { get; set; } = 1;

    /// <summary>The brightness, from 0 to 1, at which a colour begins to glow.</summary>
    public float Threshold { get; set; } = 0.7f;
}

/// <summary>Red and blue drift apart towards the picture's edges.</summary>
public sealed class ChromaticAberration : PostEffect
{
    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; } = 0.5f;
}

/// <summary>Blurs what lies beyond the camera's <see cref="PostProcessLayer.FocusDistance"/>.</summary>
public sealed class DepthOfField : PostEffect
{
    /// <summary>An f-number: the smaller, the more blur.</summary>
    public float Aperture { get; set; } = 5.6f;
}

/// <summary>
/// The eye gets used to the picture: its light is divided by its mean luminance, kept within two limits. A luminance
/// of 1 is that of <see cref="Neutral"/>, so higher limits give a darker picture.
/// </summary>
public sealed class AutoExposure : PostEffect
{
    public float MinLuminance { get; set; } = 0.5f;

    public float MaxLuminance { get; set; } = 2;

    /// <summary>The grey, from 0 to 1, of a picture that is left as it is.</summary>
    public float Neutral { get; set; } = 0.4f;

    /// <summary>The seconds in which about two thirds of a change is made up.</summary>
    public float AdaptationTime { get; set; } = 0.6f;
}
