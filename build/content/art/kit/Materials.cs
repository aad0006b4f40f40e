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
}
