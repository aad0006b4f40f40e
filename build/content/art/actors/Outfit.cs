using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What tells one person from the next.</summary>
/// <param name="Hair">Null for a bald head.</param>
internal sealed record Outfit(Color Skin, Color? Hair, Color Shirt, Color Trousers, Color Shoes)
{
    /// <summary>The heights at which the sleeves end.</summary>
    public (float Left, float Right) Cuffs { get; init; } = (0.91f, 0.91f);

    /// <summary>The heights at which the trouser legs end.</summary>
    public (float Left, float Right) Hems { get; init; } = (0.13f, 0.13f);

    /// <summary>How far the tatters of an edge hang down, in metres.</summary>
    public float Tatters { get; init; }

    /// <summary>How much darker a face may be by chance.</summary>
    public float Grime { get; init; } = 0.04f;

    /// <summary>Scales the girth of bare arms and legs.</summary>
    public float Flesh { get; init; } = 1;

    /// <summary>Scales the hands, which a zombie holds out for all to see.</summary>
    public float Hands { get; init; } = 1;

    public Color? Cap { get; init; }
}
