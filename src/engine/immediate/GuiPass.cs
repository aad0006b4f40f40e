/*
 * Places, clips and draws what Gui asks for during one event of a surface. Begin has to run before
 * each event, as it sets the batch, the window's height and the outermost group. Callers give
 * rectangles relative to the innermost group with Y down; InWindow adds the group's corner, and
 * Upright turns Y up for the batch. The text areas alone outlive an event.
 */
using Nexo.Rendering;

namespace Nexo.Immediate;

/// <summary>The state of one run of a surface's GUI step, and its drawing.</summary>
internal sealed class GuiPass
{
    /// <summary>
    /// A field, because Gui.Color hands out a reference to it.
    /// </summary>
    public Color Color;

    private readonly TextLayout layout = new();
    private readonly List<GuiTextArea> textAreas = [];
    private int textAreasMade;
    private Batch2D batch = null!;
    private float windowHeight;

    public GuiEvent Event { get; private set; }

    /// <summary>The innermost group's corner and visible part, from the window's top left.</summary>
    public (Vector2 Origin, Rect Clip) Group { get; set; }

    /// <summary>
    /// The input's Y runs up from the bottom: in a window 600 high, 580 becomes 20 before the
    /// group's corner is taken off.
    /// </summary>
    public Vector2 Pointer =>
        new Vector2(Input.PointerPosition.X, windowHeight - Input.PointerPosition.Y) - Group.Origin;

    public void Begin(GuiEvent what, Batch2D target)
    {
        (Event, batch, Color, windowHeight) = (what, target, Color.White, Gui.ScreenSize.Y);
        Group = (Vector2.Zero, Rect.Between(Vector2.Zero, Gui.ScreenSize));
        // Turns start over, so the same calls in the same order get the same text areas in each
        // event.
        textAreasMade = 0;
    }

    /// <summary>A text area is known from step to step by its turn.</summary>
    public GuiTextArea NextTextArea()
    {
        if (textAreasMade == textAreas.Count)
        {
            textAreas.Add(new GuiTextArea(this));
        }

        return textAreas[textAreasMade++];
    }

    public void FreeKeyboard() => textAreas.ForEach(static area => area.HasFocus = false);

    public Rect InWindow(Rect area) => Rect.Between(area.Min + Group.Origin, area.Max + Group.Origin);

    public bool IsPointerOn(Rect area) => InWindow(area).Intersection(Group.Clip).Contains(Pointer + Group.Origin);

    public void Fill(Rect area, Color color, Texture? texture = null)
    {
        if (Shows(area))
        {
            var brush = new Brush(texture, Clip: Upright(Group.Clip));
            batch.AddRect(brush, Upright(InWindow(area)), Rect.Unit, color * Color);
        }
    }

    public void Label(Rect area, ReadOnlySpan<char> text, GuiStyle style)
    {
        if (Shows(area))
        {
            layout.Clear();
            layout.Add(text, style.Text);
            // Anchor shares out the spare room: 100 wide with a text of 40 and an anchor of 0.5
            // starts 30 in.
            Text(layout, area.Min + ((area.Size - layout.Arrange()) * style.Anchor));
        }
    }

    /// <summary>Puts the first baseline on a whole pixel, which keeps small letters sharp.</summary>
    public void Text(TextLayout text, Vector2 topLeft)
    {
        if (Event == GuiEvent.Repaint && text.Lines is [var first, ..])
        {
            var pen = Vector2.Round(Group.Origin + topLeft + new Vector2(0, first.Baseline));
            // Flips Y so that the first baseline lands exactly on the rounded pen, at windowHeight
            // - pen.Y.
            var toPixels = new Matrix3x2(1, 0, 0, -1, pen.X, windowHeight - pen.Y + first.Baseline);
            batch.AddText(text.Glyphs, toPixels, Color, Upright(Group.Clip));
        }
    }

    private bool Shows(Rect area) => Event == GuiEvent.Repaint && !InWindow(area).Intersection(Group.Clip).IsEmpty;

    private Rect Upright(Rect area) => area with { Y = windowHeight - area.Max.Y };
}
