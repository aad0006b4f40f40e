/*
 * Turns a frame's keys into calls of MoveTo and Insert, which keep the caret, mark and text in
 * step. Arrows and erasing come first, then shortcuts, then typed text, so each step works on the
 * selection the one before it left.
 */
namespace Nexo.UI;

internal sealed partial class LineEditor
{
    public static bool IsShiftHeld => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);

    // Some keyboards report the key that types their third letters as Control with the right Alt.
    private static bool IsControlHeld =>
        (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl)) && !Input.IsHeld(Key.RightAlt);

    /// <summary>Takes this frame's keys and typed text.</summary>
    public void ReadKeys(int maxLength)
    {
        ReadSide(forward: false, Key.LeftArrow, Key.Home, Key.Backspace, maxLength);
        ReadSide(forward: true, Key.RightArrow, Key.End, Key.Delete, maxLength);
        if (IsControlHeld)
        {
            ReadShortcuts(maxLength);
        }

        if (Input.TypedText.Length > 0)
        {
            Insert(Input.TypedText, maxLength);
        }
    }

    private void ReadSide(bool forward, Key step, Key jump, Key erase, int maxLength)
    {
        // Read before any move, because MoveTo changes the selection.
        var hasSelection = Caret != Mark;
        if (Input.WasPressedOrRepeated(step))
        {
            var edge = forward ? End : Start;
            // A plain arrow only collapses a selection: with 2 to 5 selected, left goes to 2 and
            // right to 5.
            MoveTo(hasSelection && !IsShiftHeld ? edge : Neighbour(forward, IsControlHeld), IsShiftHeld);
        }
        else if (Input.WasPressed(jump))
        {
            MoveTo(forward ? Text.Length : 0, IsShiftHeld);
        }
        else if (Input.WasPressedOrRepeated(erase))
        {
            // With nothing selected, this first selects the letter or word to erase; at the end of
            // the line that is empty, and the text stays as it is.
            MoveTo(hasSelection ? Caret : Neighbour(forward, IsControlHeld), select: true);
            Insert("", maxLength);
        }
    }

    private void ReadShortcuts(int maxLength)
    {
        if (Input.WasPressed(Key.A))
        {
            SelectAll();
        }

        // Without a selection the clipboard keeps what it has.
        if (Caret != Mark && (Input.WasPressed(Key.C) || Input.WasPressed(Key.X)))
        {
            Clipboard.Text = Selected;
            if (Input.WasPressed(Key.X))
            {
                Insert("", maxLength);
            }
        }

        if (Input.WasPressedOrRepeated(Key.V) && Clipboard.Text is { Length: > 0 } pasted)
        {
            Insert(pasted, maxLength);
        }
    }
}
