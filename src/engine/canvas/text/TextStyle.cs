namespace Nexo;

/// <summary>How a run of text looks. The size is that of an em, in the units of the layout.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color, FontStyle Style = FontStyle.Regular);

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A letter in a <see cref="TextLayout"/>.</summary>
/// <param name="Index">Where it starts in the text, counted over all the runs.</param>
/// <param name="Pen">Its origin on the baseline, from the layout's top left, with Y down.</param>
public record struct PlacedGlyph(Glyph Glyph, TextStyle Style, int Index, Vector2 Pen)
{
    public readonly float Advance => Glyph.Advance * Style.Size;

    public readonly bool IsBlank => Glyph.Area.Width == 0;

    /// <summary>
    /// A corner of its picture, slanted if it is italic: (0, 0) is the top left, (1, 1) the bottom right.
    /// </summary>
    public readonly Vector2 Corner(float across, float down)
    {
        var y = Glyph.Area.Y + (Glyph.Area.Height * down);
        var lean = (Style.Style & FontStyle.Italic) != 0 ? -y * Font.Slant : 0;
        return Pen + (new Vector2(Glyph.Area.X + (Glyph.Area.Width * across) + lean, y) * Style.Size);
    }
}

/// <summary>A line of a <see cref="TextLayout"/>: its glyphs, and its box without the blanks at its end.</summary>
public readonly record struct TextLine(int Start, int Count, Rect Area, float Baseline);
