using System.Runtime.InteropServices;
using System.Text;

namespace Nexo;

/// <summary>
/// Sets runs of styled text in kerned, wrapped and aligned lines. Keep one and refill it: once it has grown to its
/// text, it allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // So that a text given exactly its measured width does not wrap over a rounding error.
    private const float Slack = 0.01f;
    private const int NoBreakSpace = 0xA0;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<TextLine> lines = [];
    private int length;

    /// <summary>
    /// Every letter that takes room, blanks and line breaks too, placed by the last <see cref="Arrange"/>.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The widest line's width and the height of all.</summary>
    public Vector2 Size { get; private set; }

    public void Clear()
    {
        glyphs.Clear();
        lines.Clear();
        (length, Size) = (0, Vector2.Zero);
    }

    public void Add(ReadOnlySpan<char> text, in TextStyle style)
    {
        var face = style.Font.Face(style.Style);
        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.Value == '\n')
            {
                glyphs.Add(new(face[new Rune(' ')] with { Letter = '\n', Advance = 0 }, style, length, default));
            }
            else if (!Font.IsUnseen(letter))
            {
                glyphs.Add(new(face[letter], style, length, default));
            }

            length += letter.Utf16SequenceLength;
        }
    }

    /// <summary>
    /// Places what was added, and returns its <see cref="Size"/>. It may be called again with another width.
    /// </summary>
    /// <param name="width">
    /// What the lines are aligned in, and wrap at: after a blank or a hyphen, or inside a word that fits on no line.
    /// Without it they are aligned in the widest of them.
    /// </param>
    /// <param name="wrap">False lets a long line run over the width.</param>
    /// <param name="lineSpacing">Multiplies the step from one line to the next.</param>
    public Vector2 Arrange(
        float width = float.PositiveInfinity, TextAlign align = TextAlign.Left, bool wrap = true, float lineSpacing = 1)
    {
        lines.Clear();
        Size = Vector2.Zero;
        var all = CollectionsMarshal.AsSpan(glyphs);
        var top = 0f;
        for (var start = 0; start < all.Length; start += lines[^1].Count)
        {
            var count = Fill(all[start..], wrap ? width + Slack : float.PositiveInfinity);
            AddLine(start, count, all.Slice(start, count), ref top, lineSpacing);
        }

        if (all is [.., { Glyph.Letter: '\n' }])
        {
            AddLine(all.Length, 0, all[^1..], ref top, lineSpacing);
        }

        Align(all, float.IsFinite(width) ? width : Size.X, align);
        return Size;
    }

    /// <summary>Moves the pen along as many glyphs as belong on one line, at least one, and returns how many.</summary>
    private static int Fill(Span<PlacedGlyph> rest, float width)
    {
        var (x, lastBreak, hasWord) = (0f, 0, false);
        for (var i = 0; i < rest.Length; i++)
        {
            ref var glyph = ref rest[i];
            glyph.Pen = new(x + (i > 0 ? Kerning(rest[i - 1], glyph) : 0), 0);
            x = glyph.Pen.X + glyph.Advance;
            if (glyph.Glyph.Letter == '\n')
            {
                return i + 1;
            }

            if (x > width && hasWord && !glyph.IsBlank)
            {
                return lastBreak > 0 ? lastBreak : i;
            }

            // A hyphen that starts a word is a minus sign.
            var isHyphen = glyph.Glyph.Letter is '-' or '–' or '—' && i > 0 && !rest[i - 1].IsBlank;
            if (hasWord && (isHyphen || (glyph.IsBlank && glyph.Glyph.Letter != NoBreakSpace)))
            {
                lastBreak = i + 1;
            }

            hasWord |= !glyph.IsBlank;
        }

        return rest.Length;
    }

    private static float Kerning(in PlacedGlyph first, in PlacedGlyph second)
    {
        var face = first.Style.Font.Face(first.Style.Style);
        var isOneFace = face == second.Style.Font.Face(second.Style.Style) && first.Style.Size == second.Style.Size;
        return isOneFace ? face.Kerning(first.Glyph, second.Glyph) * first.Style.Size : 0;
    }

    /// <param name="measured">The glyphs that give the line its size.</param>
    private void AddLine(int start, int count, ReadOnlySpan<PlacedGlyph> measured, ref float top, float lineSpacing)
    {
        var (width, ascent, descent) = (0f, 0f, 0f);
        foreach (ref readonly var glyph in measured)
        {
            width = glyph.IsBlank ? width : glyph.Pen.X + glyph.Advance;
            ascent = Math.Max(ascent, glyph.Style.Font.Ascent * glyph.Style.Size);
            descent = Math.Max(descent, glyph.Style.Font.Descent * glyph.Style.Size);
        }

        lines.Add(new(start, count, new Rect(0, top, width, ascent + descent), top + ascent));
        Size = new(Math.Max(Size.X, width), top + ascent + descent);
        top += (ascent + descent) * lineSpacing;
    }

    private void Align(Span<PlacedGlyph> all, float width, TextAlign align)
    {
        var share = align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1, _ => 0 };
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            var left = (width - line.Area.Width) * share;
            line = line with { Area = line.Area with { X = left } };
            foreach (ref var glyph in all.Slice(line.Start, line.Count))
            {
                glyph.Pen = new(glyph.Pen.X + left, line.Baseline);
            }
        }
    }
}
