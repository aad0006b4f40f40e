namespace Nexo.UI;

/// <summary>Passes presses and drags on its rectangle to listeners, or to a derived class.</summary>
public class PointerTrigger : PointerTarget
{
    public event Action<PointerEvent>? Triggered;

    /// <summary>Content's listeners, by event.</summary>
    [Saved] public Dictionary<PointerEventKind, SavedCall[]> Calls { get; set; } = [];

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag;

    protected internal override void OnPointer(PointerEvent pointer)
    {
        SavedCall.InvokeAll(Calls.GetValueOrDefault(pointer.Kind));
        Triggered?.Invoke(pointer);
    }
}
