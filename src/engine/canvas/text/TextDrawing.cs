using Nexo.Rendering;

namespace Nexo;

/// <summary>Turns set text into flat triangles.</summary>
public static class TextDrawing
{
    /// <param name="glyphs">Those of a <see cref="TextLayout"/>, or some of them.</param>
    /// <param name="toPixels">From the layout's units, with Y down, to the window's pixels, with Y up.</param>
    /// <param name="tint">Multiplies the glyphs' own colours.</param>
    public static void AddText(
        this Batch2D batch, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toPixels, Color tint, Rect? clip = null)
    {
        foreach (ref readonly var glyph in glyphs)
        {
            if (!glyph.IsBlank)
            {
                var color = glyph.Style.Color * tint;
                batch.AddQuad(
                    new Brush(glyph.Style.Font.Atlas, IsDistanceField: true, clip),
                    Corner(glyph, 0, 0, toPixels, color),
                    Corner(glyph, 1, 0, toPixels, color),
                    Corner(glyph, 1, 1, toPixels, color),
                    Corner(glyph, 0, 1, toPixels, color));
            }
        }
    }

    private static Vertex2D Corner(
        in PlacedGlyph glyph, float across, float down, in Matrix3x2 toPixels, Color color) => new(
        Vector2.Transform(glyph.Corner(across, down), toPixels),
        glyph.Glyph.Uv.Min + (glyph.Glyph.Uv.Size * new Vector2(across, down)),
        color);
}
