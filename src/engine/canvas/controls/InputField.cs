/*
 * Pointer events place the caret and take the keyboard, OnFrame feeds keys to the LineEditor while
 * focus lasts, and OnLateFrame copies the result to Display and Placeholder. Text and selection
 * live in the editor. Focus is one value shared by the fields, so taking it here takes it from
 * another.
 */
namespace Nexo.UI;

/// <summary>A line of text that the player edits. A press on it takes the keyboard; one elsewhere frees it.</summary>
public sealed partial class InputField : Control
{
    private const double BlinkSeconds = 1;
    private const double DoubleClickSeconds = 0.35;

    private static readonly GameStatic<InputField?> focused = new();

    private readonly LineEditor editor = new();
    private double touchedAt;
    /// <summary>
    /// Starts so far back that a first press cannot pass for a double click.
    /// </summary>
    private (long Frame, double Time, Vector2 Position) lastPress = (-1, double.NegativeInfinity, default);

    [Saved] public int MaxLength { get; set; } = 4096;

    [Saved]
    public string Text
    {
        get => editor.Text;
        set
        {
            // Going through Insert cleans the new text, cuts it to MaxLength and leaves the caret
            // at its end.
            editor.SelectAll();
            editor.Insert(value ?? "", MaxLength);
        }
    }

    [Saved] public InputText? Display { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    [Saved] public SceneObject? Placeholder { get; set; }

    public bool HasFocus
    {
        get => focused.Value == this;
        set
        {
            if (value != HasFocus)
            {
                focused.Value = value ? this : null;
                Input.IsTyping = value;
            }
        }
    }

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag;

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Kind is not (PointerEventKind.Down or PointerEventKind.Drag))
        {
            return;
        }

        touchedAt = GameTime.UnscaledElapsed;
        var isPress = pointer.Kind == PointerEventKind.Down;
        // Display may still hold a longer text from an earlier frame, hence the limit; without a
        // Display the caret goes to the end.
        var index = Math.Min(Display?.IndexAt(pointer.Position) ?? int.MaxValue, Text.Length);
        editor.MoveTo(index, select: !isPress || (HasFocus && LineEditor.IsShiftHeld));
        if (isPress)
        {
            if (touchedAt - lastPress.Time < DoubleClickSeconds && pointer.Position == lastPress.Position)
            {
                editor.SelectAll();
            }

            // The frame lets OnFrame tell a press on this field from one elsewhere, which ends
            // focus.
            lastPress = (GameTime.Frame, touchedAt, pointer.Position);
            HasFocus = true;
        }
    }

    protected override void OnFrame()
    {
        if (!Interactive || (Input.WasPressed(MouseButton.Primary) && lastPress.Frame != GameTime.Frame))
        {
            HasFocus = false;
        }

        if (HasFocus)
        {
            ReadKeyboard();
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // Counted from the last touch, so the caret is lit at 0.3 seconds, dark at 0.7 and lit
        // again at 1.2.
        var isLit = (GameTime.UnscaledElapsed - touchedAt) % BlinkSeconds < BlinkSeconds / 2;
        // Without focus the caret is put at 0, which slides a long line back to its beginning.
        Display?.Line = HasFocus ? (Text, editor.Caret, editor.Mark, isLit) : (Text, 0, 0, false);
        Placeholder?.Active = Text.Length == 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HasFocus = false;
    }
}
