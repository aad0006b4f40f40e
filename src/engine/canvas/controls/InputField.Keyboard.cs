namespace Nexo.UI;

public sealed partial class InputField
{
    private static bool IsShiftHeld => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);

    // Some keyboards report the key that types their third letters as Control with the right Alt.
    private static bool IsControlHeld =>
        (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl)) && !Input.IsHeld(Key.RightAlt);

    private void ReadKeyboard()
    {
        var (text, caret) = (Text, editor.Caret);
        ReadSide(forward: false, Key.LeftArrow, Key.Home, Key.Backspace);
        ReadSide(forward: true, Key.RightArrow, Key.End, Key.Delete);
        if (IsControlHeld)
        {
            ReadShortcuts();
        }

        if (Input.TypedText.Length > 0)
        {
            editor.Insert(Input.TypedText, MaxLength);
        }

        if ((text, caret) != (Text, editor.Caret))
        {
            touchedAt = GameTime.UnscaledElapsed;
        }

        if (text != Text)
        {
            Changed?.Invoke(Text);
        }

        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
        {
            HasFocus = false;
            Submitted?.Invoke(Text);
        }
    }

    private void ReadSide(bool forward, Key step, Key jump, Key erase)
    {
        var hasSelection = editor.Caret != editor.Mark;
        if (Input.WasPressedOrRepeated(step))
        {
            var edge = forward ? editor.End : editor.Start;
            editor.MoveTo(hasSelection && !IsShiftHeld ? edge : editor.Neighbour(forward, IsControlHeld), IsShiftHeld);
        }
        else if (Input.WasPressed(jump))
        {
            editor.MoveTo(forward ? Text.Length : 0, IsShiftHeld);
        }
        else if (Input.WasPressedOrRepeated(erase))
        {
            editor.MoveTo(hasSelection ? editor.Caret : editor.Neighbour(forward, IsControlHeld), select: true);
            editor.Insert("", MaxLength);
        }
    }

    private void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
        {
            editor.SelectAll();
        }

        if (editor.Caret != editor.Mark && (Input.WasPressed(Key.C) || Input.WasPressed(Key.X)))
        {
            Clipboard.Text = editor.Selected;
            if (Input.WasPressed(Key.X))
            {
                editor.Insert("", MaxLength);
            }
        }

        if (Input.WasPressedOrRepeated(Key.V) && Clipboard.Text is { Length: > 0 } pasted)
        {
            editor.Insert(pasted, MaxLength);
        }
    }
}
