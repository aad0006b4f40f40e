namespace Nexo;

/// <summary>
/// The input of one frame. It takes the feed's events in order and leaves the rest for later frames as soon as one
/// would hide another: so a tap shorter than a frame is held for a frame, and a click lands where it was made.
/// </summary>
internal sealed class FrameInput(InputFeed feed)
{
    private readonly bool[] held = new bool[InputButton.Count];
    private readonly InputEventKind?[] changes = new InputEventKind?[InputButton.Count];
    private bool hasMouseButtonChanged;

    public Vector2 Pointer { get; private set; }

    public Vector2 Motion { get; private set; }

    public Vector2 Wheel { get; private set; }

    public string Text { get; private set; } = "";

    public bool IsHeld(InputButton button) => held[button.Index];

    public InputEventKind? ChangeOf(InputButton button) => changes[button.Index];

    public void Hide(InputButton button) => changes[button.Index] = null;

    public void BeginFrame()
    {
        Array.Clear(changes);
        hasMouseButtonChanged = false;
        Wheel = default;
        Text = "";
        Motion = feed.TakeMotion();
        while (feed.Events.TryPeek(out var next) && !MustWait(next))
        {
            Apply(feed.Events.Dequeue());
        }
    }

    private bool MustWait(in InputEvent next) => next.Kind switch
    {
        InputEventKind.Pointer => hasMouseButtonChanged,
        InputEventKind.Release => ChangeOf(next.Button) is not null,

        // A text field reads a frame's keys before its text, so a backspace must not overtake what it is to erase.
        InputEventKind.Press => ChangeOf(next.Button) is not null || Text.Length > 0,
        _ => false,
    };

    private void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Press or InputEventKind.Release:
                held[next.Button.Index] = next.Kind == InputEventKind.Press;
                changes[next.Button.Index] = next.Kind;
                hasMouseButtonChanged |= next.Button.IsOnMouse;
                break;
            case InputEventKind.Repeat:
                // Repeats within a frame count as one, or a slow machine would fall ever further behind a held key.
                changes[next.Button.Index] ??= next.Kind;
                break;
            case InputEventKind.Pointer:
                Pointer = next.Value;
                break;
            case InputEventKind.Wheel:
                Wheel += next.Value;
                break;
            case InputEventKind.Text:
                Text += next.Text;
                break;
        }
    }
}
