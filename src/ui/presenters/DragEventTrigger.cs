using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Posts the presses and drags on its rectangle as events that bear its object's name.</summary>
public sealed class DragEventTrigger : PointerTrigger, IEventSender
{
    private PointerEvent? currentEventData;

    /// <summary>For a receiver, while it handles the event. A press's data stays until the next drag.</summary>
    public PointerEvent? GetEventData() => currentEventData;

    protected override void OnPointer(PointerEvent pointer)
    {
        UIEventType? kind = pointer.Kind switch
        {
            PointerEventKind.Down => UIEventType.PointerDown,
            PointerEventKind.Up => UIEventType.PointerUp,
            PointerEventKind.BeginDrag => UIEventType.BeginDrag,
            PointerEventKind.Drag => UIEventType.Drag,
            PointerEventKind.EndDrag => UIEventType.EndDrag,
            _ => null,
        };
        if (kind is { } posted)
        {
            currentEventData = pointer;
            EventManager.GetInstance().PostEvent(this, posted, Name, null);
            currentEventData = posted is UIEventType.PointerDown or UIEventType.PointerUp ? pointer : null;
        }

        base.OnPointer(pointer);
    }
}
