/*
 * While the field has focus, OnFrame calls this to pass keys to the editor, restart the blink
 * after a change and drop focus on Enter.
 */
namespace Nexo.UI;

public sealed partial class InputField
{
    private void ReadKeyboard()
    {
        var (text, caret) = (Text, editor.Caret);
        editor.ReadKeys(MaxLength);
        if ((text, caret) != (Text, editor.Caret))
        {
            touchedAt = GameTime.UnscaledElapsed;
        }

        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
        {
            HasFocus = false;
        }
    }
}
