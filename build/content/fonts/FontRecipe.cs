/*
 * Draws both faces, packs their glyphs into a shared atlas, and writes a font file with the atlas
 * picture beside it. Draw turns one font file into distance fields, advances and kerning, all in
 * pixels except the kerning; Describe converts these to ems once the atlas has given each field
 * its place. The arrays of a face run parallel to the letters, so index i means the same letter in
 * each of them.
 */
using Nexo;
using SkiaSharp;

namespace ZarnShooter.ContentBuilder;

/// <summary>Makes the game's font: Inter, regular and bold, in one distance-field atlas.</summary>
internal sealed class FontRecipe : Recipe
{
    private const int PixelsPerEm = 44;
    /// <summary>
    /// In pixels of the drawn glyph. The font file stores it in ems, 5 / 44 or about 0.114, so it
    /// holds at any text size.
    /// </summary>
    private const int Reach = 5;
    private const string Symbols = "–—‘’‚“”„†‡•…‰′″‹›⁄₫€₹₽™№←↑→↓↔−∞≈≠≤≥▲▶▼◀○●★☆♥⚠✓✗□";

    // Latin with its first extension, then the letters that Vietnamese adds.
    private static readonly (int First, int Last)[] ranges =
        [(0x20, 0x7E), (0xA0, 0xAC), (0xAE, 0x148), (0x14A, 0x17E), (0x1A0, 0x1A1), (0x1AF, 0x1B0), (0x1EA0, 0x1EF9)];

    private static readonly int[] letters =
    [
        .. ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Concat(Symbols.Select(symbol => (int)symbol))
            .Order(),
    ];

    public override IEnumerable<string> GameCode =>
        ["src/engine/canvas/text/FontFile.cs", "src/engine/canvas/text/Glyph.cs"];

    public override void Make(RecipeContext context)
    {
        string[] files = ["Inter-Regular.ttf", "Inter-Bold.ttf"];
        // The faces are drawn in parallel, but AsOrdered keeps the order of the files, on which
        // faces[0] being regular and faces[1] being bold depends.
        var faces = files.AsParallel().AsOrdered().Select(file => Draw(InterPackage.Read(file))).ToArray();
        var atlas = new GlyphAtlas(faces.SelectMany(face => face.Fields));
        var metrics = faces[0].Metrics;
        // Skia measures with Y down, so its ascent is negative and is turned round here.
        var font = new FontFile(
            Ascent: -metrics.Ascent / PixelsPerEm,
            Descent: metrics.Descent / PixelsPerEm,
            Reach: Reach / (float)PixelsPerEm,
            Regular: Describe(faces[0], atlas),
            Bold: Describe(faces[1], atlas));
        context.Write(Font.DefaultPath + FontFile.Extension, font.ToBytes());
        context.Write($"{Font.DefaultPath}{FontFile.AtlasSuffix}.png", atlas.ToPng());
    }

    private static DrawnFace Draw(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, PixelsPerEm);
        (font.Hinting, font.LinearMetrics, font.Subpixel) = (SKFontHinting.None, true, true);
        var glyphs = font.GetGlyphs(letters);
        // Glyph 0 is what a font gives for a character it lacks. The build stops at the first such
        // letter.
        if (Array.IndexOf(glyphs, (ushort)0) is >= 0 and var missing)
        {
            throw new InvalidOperationException($"{typeface.FamilyName} has no U+{letters[missing]:X4}.");
        }

        // Runs only when the fields are spread into an array below, which has to happen before the
        // font is disposed. A glyph with no outline, such as a space, gets an empty field.
        var fields = glyphs.Select(glyph =>
        {
            using var outline = font.GetGlyphPath(glyph);
            return DistanceField.Of(outline, Reach);
        });
        return new([.. fields], font.GetGlyphWidths(glyphs), PairKerning.Of(file, letters), font.Metrics);
    }

    private static FaceData Describe(DrawnFace face, GlyphAtlas atlas)
    {
        const float Em = PixelsPerEm;
        // The kerning row is stored as its start in the table: row 3 of 40 columns gives 120, and
        // adding the second letter's column finds the pair.
        var glyphs = face.Fields.Select((field, i) => new Glyph(
            letters[i],
            face.Advances[i] / Em,
            new Rect(field.Area.Left / Em, field.Area.Top / Em, field.Area.Width / Em, field.Area.Height / Em),
            atlas.UvOf(field),
            face.Kerning.Rows[i] * face.Kerning.ColumnCount,
            face.Kerning.Columns[i]));
        return new([.. glyphs], face.Kerning.Table);
    }

    private sealed record DrawnFace(
        DistanceField[] Fields, float[] Advances, PairKerning Kerning, SKFontMetrics Metrics);
}
