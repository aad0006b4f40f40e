/*
 * Measures and lays out text in the font that the content build really produced, so it needs that
 * built content. Each test case gets its own running game and an empty TextLayout. Widths are
 * taken from Font.Measure instead of being written as numbers, which keeps the tests valid when
 * the font's metrics change. They cover the glyphs, line breaks, alignment and the cost of setting
 * text again.
 */
using System.Text;
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.Content.Tests;

/// <summary>The font as it is really built, and the text that is set in it.</summary>
public sealed class TextTests : IDisposable
{
    private const float Size = 20;

    private readonly HeadlessGame game = new(BuiltContent.Host);
    private readonly TextLayout layout = new();

    private static Font Font => Font.Default;

    private static TextStyle Plain => new(Font, Size, Color.White);

    [Fact]
    public void TheFontHasVietnameseKerningAndShapesWithTheirHoles()
    {
        const string Letters = "đàáảãạăằắẳẵặâầấẩẫậèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵ₫";
        Assert.All((Letters + Letters.ToUpperInvariant()).EnumerateRunes(), letter => Assert.True(Font.Has(letter)));
        // Kerning must draw A and V together by more than half a unit at size 20.
        Assert.True(Font.Measure("AV", Size) < Font.Measure("A", Size) + Font.Measure("V", Size) - 0.5f);
        Assert.True(Font.Measure("Zombie", Size, FontStyle.Bold) > Font.Measure("Zombie", Size));
        // A character that the font lacks is as wide as the empty box, which stands in for it.
        Assert.Equal(Font.Measure("□", Size), Font.Measure("😀", Size));

        static float AtCentre(char letter)
        {
            var centre = Font.Face(FontStyle.Bold)[new Rune(letter)].Uv.Center;
            return Font.Atlas.GetPixel((int)(centre.X * Font.Atlas.Width), (int)(centre.Y * Font.Atlas.Height)).A;
        }

        Assert.True(AtCentre('I') > 0.6f && AtCentre('O') < 0.4f);
    }

    /// <summary>
    /// The second text sets the available width. A blank at a break stays on the upper line even if
    /// it no longer fits, a minus stays with its number, and a no-break space holds. Zero width
    /// still takes one letter per line. The carriage return gives no glyph, and the final line feed
    /// opens an empty fourth line.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two three", "one two three")]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("a well-known", "a well-kno", "a well-|known")]
    [InlineData("at -10", "at -1", "at |-10")]
    [InlineData("go 5\u00A0m", "go 5 ", "go |5\u00A0m")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("ab", "", "a|b")]
    [InlineData("a\r\n\nb\n", "aaaa", "a\n|\n|b\n|")]
    public void LinesBreakWhereAReaderExpects(string text, string asWideAs, string expected)
    {
        layout.Add(text, Plain);

        var size = layout.Arrange(Font.Measure(asWideAs, Size));

        var glyphs = layout.Glyphs.ToArray();
        // Index points into the added text, which works here because the layout holds a single
        // run.
        var lines = layout.Lines.ToArray()
            .Select(line => string.Concat(glyphs.Skip(line.Start).Take(line.Count).Select(glyph => text[glyph.Index])));
        Assert.Equal(expected, string.Join('|', lines));
        Assert.Equal(layout.Lines.Length * Font.LineHeight * Size, size.Y, 0.01f);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1)]
    public void RunsShareABaselineAndAreAlignedWithoutTheirLastBlanks(TextAlign align, float share)
    {
        layout.Add("Wave ", Plain);
        layout.Add("2  ", Plain with { Size = 40, Style = FontStyle.Bold });

        layout.Arrange(300, align);

        // The blank between the runs counts, but the two at the end do not. With a width of 100,
        // the first glyph would start at 0, 100 or 200.
        var width = Font.Measure("Wave ", Size) + Font.Measure("2", 40, FontStyle.Bold);
        Assert.Equal((300 - width) * share, layout.Glyphs[0].Pen.X, 0.01f);
        // The larger run sets the baseline for both, so the small letters also sit at the ascent
        // of size 40.
        Assert.All(layout.Glyphs.ToArray(), glyph => Assert.Equal(Font.Ascent * 40, glyph.Pen.Y));
    }

    [Fact]
    public void SettingAndDrawingATextAgainAllocatesNothing()
    {
        // The style is created once, outside Draw, so that creating it is not measured.
        var (batch, style) = (new Batch2D(), Plain);
        long Draw()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            layout.Clear();
            layout.Add("Giữ vững trạm xăng đến khi trời sáng", style);
            layout.Arrange(style.Font.Measure("Giữ vững", Size), TextAlign.Center);
            batch.Clear();
            batch.AddText(layout.Glyphs, Matrix3x2.Identity, Color.White);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round may allocate while the buffers grow. Only the second must get by with
        // what is there.
        Draw();

        Assert.Equal(0, Draw());
        Assert.Equal(1, batch.Runs.Length);
    }

    public void Dispose() => game.Dispose();
}
