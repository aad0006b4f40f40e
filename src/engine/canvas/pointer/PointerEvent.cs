namespace Nexo.UI;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,

    /// <summary>After <see cref="Up"/>, if the pointer is still on what it pressed.</summary>
    Click,

    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}

/// <summary>Something that the pointer did. Points are pixels from the window's bottom left corner.</summary>
/// <param name="PressPosition">Where the button last went down.</param>
/// <param name="Delta">How far the pointer has moved in this frame, or the notches that the wheel has turned.</param>
public readonly record struct PointerEvent(
    PointerEventKind Kind, Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>The families of events that a <see cref="PointerTarget"/> can ask for.</summary>
[Flags]
public enum Gestures
{
    None = 0,

    /// <summary>Enter, exit, down, up and click.</summary>
    Press = 1,

    Drag = 2,
    Wheel = 4,
}

/// <summary>
/// Hears the pointer on its rectangle and on whatever is hit below it. Each gesture goes to the nearest object that
/// takes it, so a list can be dragged by its buttons.
/// </summary>
public abstract class PointerTarget : CanvasElement
{
    protected internal abstract Gestures Takes { get; }

    protected internal abstract void OnPointer(PointerEvent pointer);

    protected internal override bool Catches(Vector2 point) => Rect.Contains(point);
}
