namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The material assets that models are drawn with. Colour lives in the vertices and pictures share a sheet, because
/// every further material is a further draw.
/// </summary>
internal static class Materials
{
    public const string Painted = "materials/Painted";

    /// <summary>Unlit; see <see cref="Pen.Glow"/>.</summary>
    public const string Glowing = "materials/Glowing";

    /// <summary>The sheet textures/signs, lit like paint.</summary>
    public const string Signs = "materials/Signs";

    /// <summary>The same sheet, lit from behind.</summary>
    public const string LitSigns = "materials/LitSigns";

    /// <summary>Paint with a grain: sand, asphalt, concrete.</summary>
    public const string Gritty = "materials/Gritty";

    /// <summary>Paint over upright ribs: corrugated iron.</summary>
    public const string Ribbed = "materials/Ribbed";

    /// <summary>See-through from both sides.</summary>
    public const string ChainLink = "materials/ChainLink";

    /// <summary>The sheet textures/marks, blended over the surface that it lies on.</summary>
    public const string Marks = "materials/Marks";

    /// <summary>The soft dark patch under an actor.</summary>
    public const string BlobShadow = "materials/BlobShadow";
}
