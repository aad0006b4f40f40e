/*
 * Holds the laid-out line and how far it has slid to the left. Painting and hit testing both begin
 * with Left, which renews the layout when text or size has changed and then adjusts the slide, so
 * a press is measured against the same positions that are drawn. Distance turns a text index into
 * a place along that layout.
 */
namespace Nexo.UI;

/// <summary>The line that an <see cref="InputField"/> shows. A long one slides to keep the caret in sight.</summary>
public sealed class InputText() : Graphic(blocksPointer: false)
{
    private const float CaretWidth = 2;

    private readonly TextLayout layout = new();
    private (string? Text, float Size) set;
    private float slide;

    [Saved] public float Size { get; set => Repaint(ref field, value); } = 24;

    [Saved] public Color SelectionColor { get; set => Repaint(ref field, value); } = new(1, 1, 1, 0.3f);

    internal (string Text, int Caret, int Mark, bool ShowsCaret) Line
    {
        get;
        set => Repaint(ref field, value);
    } = ("", 0, 0, false);

    /// <summary>The place between two letters that is nearest to a point of the window.</summary>
    internal int IndexAt(Vector2 point)
    {
        // Left must run before the loop, since it may replace the glyphs.
        var x = Rect.FromPixels(point).X - Left();
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            // The middle of a letter divides it: with its pen at 10 and an advance of 8, 13 gives
            // its own index and 15 goes on to the next.
            if (x < glyph.Pen.X + (glyph.Advance / 2))
            {
                return glyph.Index;
            }
        }

        return Line.Text.Length;
    }

    protected internal override void Paint(Painter painter)
    {
        var left = Left();
        var height = Font.Default.LineHeight * Size;
        var bottom = Rect.Area.Center.Y - (height / 2);
        var (caret, mark) = (left + Distance(Line.Caret), left + Distance(Line.Mark));
        painter.ClipTo(Rect.PixelBounds);
        painter.Fill(new Rect(Math.Min(caret, mark), bottom, Math.Abs(caret - mark), height), SelectionColor);
        painter.Text(layout, new Vector2(left, bottom + height), painter.Color);
        if (Line.ShowsCaret)
        {
            painter.Fill(new Rect(caret, bottom, CaretWidth, height), painter.Color);
        }
    }

    /// <summary>Sets the line if need be, and returns where it starts.</summary>
    private float Left()
    {
        if (set != (Line.Text, Size))
        {
            set = (Line.Text, Size);
            layout.Clear();
            layout.Add(Line.Text, new TextStyle(Font.Default, Size, Color.White));
            layout.Arrange();
        }

        var (caret, room) = (Distance(Line.Caret), Math.Max(0, Rect.Area.Width - CaretWidth));
        // The slide changes only as far as the caret demands, and leaves no gap after the text.
        // With room for 100, a text of 250 and the caret at 180, a slide of 0 becomes 80; if the
        // text shrinks to 120, it becomes 20.
        slide = Math.Min(Math.Clamp(slide, caret - room, caret), Distance(Line.Text.Length) - room);
        slide = Math.Max(0, slide);
        return Rect.Area.X - slide;
    }

    private float Distance(int index)
    {
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            // An index that has no glyph of its own takes the place of the next one.
            if (glyph.Index >= index)
            {
                return glyph.Pen.X;
            }
        }

        return layout.Glyphs is [.., var last] ? last.Pen.X + last.Advance : 0;
    }
}
