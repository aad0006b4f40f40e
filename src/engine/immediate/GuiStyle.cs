namespace Nexo.Immediate;

/// <summary>How the immediate GUI sets a text. The size is that of an em, in pixels.</summary>
public sealed class GuiStyle(Font font, float size)
{
    public static Vector2 Centered => new(0.5f);

    public Font Font { get; } = font;

    public float Size { get; } = size;

    public FontStyle Style { get; init; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text lies in its rectangle: (0, 0) at the top left, (1, 1) at the bottom right.</summary>
    public Vector2 Anchor { get; init; }

    public float LineHeight => Font.LineHeight * Size;

    internal TextStyle Text => new(Font, Size, Color, Style);

    /// <summary>The size of a text on one line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text) => new(Font.Measure(text, Size, Style), LineHeight);
}
