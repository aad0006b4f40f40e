/*
 * Run is called for each GUI event and returns the text as edited so far. It first takes over a
 * text that the caller has changed, then brings the layout up to date, since hit tests, caret and
 * painting all read it. A press sets focus and caret, the Input event scrolls and edits, and
 * Repaint draws. Positions in the layout differ from those in the group by TextCorner, which holds
 * the margin and the scroll.
 */
using Nexo.UI;

namespace Nexo.Immediate;

/// <summary>What a text area keeps between GUI steps: its caret, its set text and how far that is scrolled.</summary>
internal sealed class GuiTextArea(GuiPass pass)
{
    private const int MaxLength = 1 << 16;
    private const float Margin = 8;
    private const float CaretWidth = 2;
    private const float LinesPerNotch = 3;

    private static readonly Color selectionColor = new(1, 1, 1, 0.25f);

    private readonly LineEditor editor = new() { KeepsBreaks = true };
    private readonly TextLayout layout = new();
    private (string Text, float Width, TextStyle Style) set;
    /// <summary>
    /// The text last taken in or edited; null before the first run, so that even an empty text is
    /// loaded then.
    /// </summary>
    private string? known;
    private bool isDragging;
    private float scroll;

    public bool HasFocus
    {
        get;
        set
        {
            // Only a change reaches Input.IsTyping, so an area that stays without focus does not
            // touch it.
            if (field != value)
            {
                Input.IsTyping = field = value;
            }
        }
    }

    private Vector2 TextCorner => new(Margin, Margin - scroll);

    /// <summary>Runs inside a group of its own.</summary>
    public string Run(Vector2 size, string text, GuiStyle style)
    {
        // The caller must pass back what Run returned. Any other text counts as new, replaces the
        // edit and sends caret and scroll to the top.
        if (text != known)
        {
            editor.SelectAll();
            editor.Insert(text, int.MaxValue);
            editor.MoveTo(0, select: false);
            (known, scroll) = (text, 0);
        }

        var room = size - new Vector2(2 * Margin);
        var isHovered = pass.IsPointerOn(Rect.Between(Vector2.Zero, size));
        Set(room.X, style);
        switch (pass.Event)
        {
            case GuiEvent.PointerDown:
                HasFocus = isDragging = isHovered;
                editor.MoveTo(IndexAt(pass.Pointer - TextCorner), select: false);
                break;
            case GuiEvent.Input:
                scroll -= isHovered ? Input.Wheel.Y * LinesPerNotch * style.LineHeight : 0;
                Edit(room, style);
                // With 500 of text in a room of 200, scroll ends at 300; text that fits cannot
                // scroll.
                scroll = Math.Clamp(scroll, 0, Math.Max(0, layout.Size.Y - room.Y));
                break;
            case GuiEvent.Repaint:
                Paint(style);
                break;
        }

        return known!;
    }

    private void Set(float width, GuiStyle style)
    {
        if (set != (editor.Text, width, style.Text))
        {
            set = (editor.Text, width, style.Text);
            layout.Clear();
            layout.Add(editor.Text, style.Text);

            // The place after the last letter needs a glyph too, for the caret to stand at.
            layout.Add(" ", style.Text);
            layout.Arrange(width);
        }
    }

    private void Edit(Vector2 room, GuiStyle style)
    {
        if (!HasFocus)
        {
            return;
        }

        var (text, caret) = (editor.Text, editor.Caret);
        // Can only end a drag; a press on the area starts one.
        isDragging &= Input.IsHeld(MouseButton.Primary);
        if (isDragging)
        {
            editor.MoveTo(IndexAt(pass.Pointer - TextCorner), select: true);
        }

        if (Input.WasPressedOrRepeated(Key.Enter) || Input.WasPressedOrRepeated(Key.KeypadEnter))
        {
            editor.Insert("\n", MaxLength);
        }

        if (LineMove(style.LineHeight) is { } move)
        {
            editor.MoveTo(IndexAt(CaretBox(style).Center + move), LineEditor.IsShiftHeld);
        }
        else
        {
            editor.ReadKeys(MaxLength);
        }

        // Scrolls to the caret only when something changed, so the wheel can move away from a
        // resting caret.
        if ((text, caret) != (editor.Text, editor.Caret))
        {
            known = text == editor.Text ? known : editor.Text;
            // The layout still holds the text from before the edit, and CaretBox needs a glyph for
            // the new caret.
            Set(room.X, style);
            var box = CaretBox(style);
            // Moves no further than needed: in a room of 100, a caret from 130 to 150 turns scroll
            // 0 into 50, and one from 20 to 40 turns 50 into 20.
            scroll = Math.Min(Math.Max(scroll, box.Max.Y - room.Y), box.Y);
        }
    }

    private static Vector2? LineMove(float lineHeight) =>
        Input.WasPressedOrRepeated(Key.UpArrow) ? new Vector2(0, -lineHeight)
        : Input.WasPressedOrRepeated(Key.DownArrow) ? new Vector2(0, lineHeight)
        : Input.WasPressed(Key.Home) ? new Vector2(float.NegativeInfinity, 0)
        : Input.WasPressed(Key.End) ? new Vector2(float.PositiveInfinity, 0)
        : null;

    private int IndexAt(Vector2 point)
    {
        // Takes all rows to be as high as the first. At height 20, a Y of 45 gives row 2; points
        // above or below the text give the first or last row.
        var row = (int)Math.Clamp(point.Y / layout.Lines[0].Area.Height, 0, layout.Lines.Length - 1);
        var glyphs = layout.Glyphs.Slice(layout.Lines[row].Start, layout.Lines[row].Count);
        // A point past a glyph's middle belongs to the next one. The pattern needs two glyphs, so
        // one is left even for the infinite X of End.
        while (glyphs is [var first, _, ..] && point.X >= first.Pen.X + (first.Advance / 2))
        {
            glyphs = glyphs[1..];
        }

        return glyphs[0].Index;
    }

    private Rect CaretBox(GuiStyle style)
    {
        var glyphs = layout.Glyphs;
        // Ends in time only because of the extra space in Set, which gives a caret behind the last
        // letter its glyph.
        while (glyphs[0].Index < editor.Caret)
        {
            glyphs = glyphs[1..];
        }

        return Box(glyphs[0], style) with { Width = CaretWidth };
    }

    /// <summary>
    /// Pen.Y is the baseline, so the ascent leads up to the top of the line.
    /// </summary>
    private static Rect Box(in PlacedGlyph glyph, GuiStyle style) =>
        new(glyph.Pen.X, glyph.Pen.Y - (style.Font.Ascent * style.Size), glyph.Advance, style.LineHeight);

    private void Paint(GuiStyle style)
    {
        if (HasFocus)
        {
            foreach (ref readonly var glyph in layout.Glyphs)
            {
                if (glyph.Index >= editor.Start && glyph.Index < editor.End)
                {
                    Fill(Box(glyph, style), selectionColor);
                }
            }

            Fill(CaretBox(style), style.Color);
        }

        // Drawn after the selection, so that the letters lie on top of it.
        pass.Text(layout, TextCorner);
    }

    private void Fill(Rect box, Color color) =>
        pass.Fill(Rect.Between(box.Min + TextCorner, box.Max + TextCorner), color);
}
