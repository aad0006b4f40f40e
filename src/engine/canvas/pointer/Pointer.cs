/*
 * Turns mouse state into events once per frame, in the input phase; the constructor also hooks
 * canvas layout to the layout phase. Update casts the pointer to a hit object, and Taker climbs
 * from there to the nearest ancestor that hears each gesture, so press, drag and wheel may go to
 * different objects. Hover, Drag and Release compare that with what earlier frames stored, and
 * Send delivers the events. The pressed and dragged objects last from button down until Release
 * clears them.
 */
using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>
/// Turns the mouse into events for what the canvases show, before the frame's steps. A locked cursor points at nothing.
/// </summary>
public sealed class Pointer
{
    // In pixels: a hand that shakes less than this still clicks.
    private const float DragThreshold = 8;

    private static readonly GameStatic<Pointer> current = new(() => new Pointer());

    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? dragged;
    private bool isDragging;
    private Vector2 position;
    private Vector2 pressPosition;
    private Vector2 motion;

    private Pointer()
    {
        FrameLoop.Every(FramePhase.Input).Subscribe(_ => Update());
        FrameLoop.Every(FramePhase.Layout).Subscribe(_ => Canvas.LayOutAll());
    }

    /// <summary>The topmost object of all canvases that stops the pointer at a point of the window.</summary>
    public static SceneObject? Cast(Vector2 point)
    {
        // Walked from the end, since the last overlay in the sorted order lies on top.
        var overlays = Stage.Current.SortedOverlays();
        for (var i = overlays.Length - 1; i >= 0; i--)
        {
            if ((overlays[i] as Canvas)?.Cast(point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>A game that shows no canvas pays nothing for them.</summary>
    internal static void Wake() => _ = current.Value;

    private static SceneObject? Taker(SceneObject? hit, Gestures gesture)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Owner.Components)
            {
                if (Hears(component, gesture))
                {
                    return node.Owner;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A target that is not running is passed over, so the gesture climbs on to an ancestor.
    /// </summary>
    private static bool Hears(Component component, Gestures gesture) =>
        component is PointerTarget { IsRunning: true } target && (target.Takes & gesture) != 0;

    private void Update()
    {
        (motion, position) = (Input.PointerPosition - position, Input.PointerPosition);
        // Without a hit nothing is hovered, but a drag under way still gets its moves and its end.
        var hit = Cursor.IsLocked || !Engine.Current.HasFocus ? null : Cast(position);
        var under = Taker(hit, Gestures.Press);
        // While dragging, only the dragged object can stay hovered; a button that a list is
        // dragged by gets Exit.
        Hover(isDragging && under != dragged ? null : under);
        if (Input.WasPressed(MouseButton.Primary))
        {
            (pressed, dragged, pressPosition) = (under, Taker(hit, Gestures.Drag), position);
            Send(pressed, Gestures.Press, PointerEventKind.Down);
        }
        else if (dragged is not null && motion != Vector2.Zero)
        {
            Drag();
        }

        // Tested apart from the press, so a click that starts and ends within one frame still
        // sends Down, Up and Click.
        if (!Input.IsHeld(MouseButton.Primary))
        {
            Release(under);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            Send(Taker(hit, Gestures.Wheel), Gestures.Wheel, PointerEventKind.Wheel);
        }
    }

    private void Hover(SceneObject? target)
    {
        if (target != hovered)
        {
            Send(hovered, Gestures.Press, PointerEventKind.Exit);
            hovered = target;
            Send(hovered, Gestures.Press, PointerEventKind.Enter);
        }
    }

    private void Drag()
    {
        // Moving (5, 6) from the press is about 7.8 pixels and starts nothing; (0, 8) does. Once
        // begun, the drag goes on even if the pointer returns within the threshold.
        if (!isDragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            // A different object takes over the drag, so the pressed one gets its Up now. Clearing
            // it keeps Release from sending a second Up or a Click.
            if (pressed != dragged)
            {
                Send(pressed, Gestures.Press, PointerEventKind.Up);
                pressed = null;
            }

            Send(dragged, Gestures.Drag, PointerEventKind.BeginDrag);
        }

        if (isDragging)
        {
            Send(dragged, Gestures.Drag, PointerEventKind.Drag);
        }
    }

    private void Release(SceneObject? under)
    {
        Send(pressed, Gestures.Press, PointerEventKind.Up);
        // Leaving the pressed object before letting go gives Up without Click.
        Send(pressed == under ? pressed : null, Gestures.Press, PointerEventKind.Click);
        Send(isDragging ? dragged : null, Gestures.Drag, PointerEventKind.EndDrag);
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private void Send(SceneObject? target, Gestures gesture, PointerEventKind kind)
    {
        var pointer = new PointerEvent(kind, position, pressPosition, gesture == Gestures.Wheel ? Input.Wheel : motion);

        // By index, because a handler may add or remove components.
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            var component = target.Components[i];
            try
            {
                (Hears(component, gesture) ? (PointerTarget)component : null)?.OnPointer(pointer);
            }
            catch (Exception error)
            {
                // Caught per component, so one failing handler does not keep the event from the
                // others.
                DebugLog.Exception(error, $"{component} failed on the pointer's {kind}");
            }
        }
    }
}
