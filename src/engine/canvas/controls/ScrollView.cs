namespace Nexo.UI;

/// <summary>
/// Moves a large rectangle behind its parent, which has a <see cref="Mask"/>, by wheel, by drag and by a bar.
/// </summary>
public sealed class ScrollView : PointerTarget
{
    private const float UnitsPerNotch = 72;

    // Rates of decay per second: a wheel's step is over in a moment, while a flung list coasts.
    private const float WheelDecay = 20;
    private const float FlingDecay = 4;
    private const float SpeedSmoothing = 25;

    // A glide with less than this many units to go is finished at once.
    private const float Arrived = 0.5f;

    private static readonly Vector2 RightAndDown = new(-1, 1);

    private Vector2 glide;
    private float decay;
    private Vector2 speed;
    private Vector2 lastOffset;
    private Vector2? grabbedOffset;

    [Saved] public RectTransform? Content { get; set; }

    [Saved] public bool Horizontal { get; set; }

    [Saved] public bool Vertical { get; set; } = true;

    /// <summary>Shown only while there is something to scroll to.</summary>
    [Saved] public ScrollBar? Bar { get; set; }

    /// <summary>How far the content can move: by how much it is larger than its window.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, (Content?.Area.Size ?? default) - Window.Area.Size) * Axes;

    /// <summary>How far the window is from the content's top left corner, to the right and down.</summary>
    public Vector2 Offset
    {
        get => Content is null
            ? default
            : (Content.Transform.LocalPosition.AsVector2() + TopLeft(Content) - TopLeft(Window)) * RightAndDown * Axes;
        set
        {
            glide = default;
            MoveTo(value);
        }
    }

    /// <summary>The <see cref="Offset"/> from 0, at the left and the top, to 1.</summary>
    public Vector2 Progress
    {
        get => Vector2.Clamp(Offset / Vector2.Max(Range, new Vector2(Arrived)), Vector2.Zero, Vector2.One);
        set => Offset = value * Range;
    }

    internal RectTransform Window => Content?.Transform.Parent?.Rect ?? Rect;

    protected internal override Gestures Takes =>
        Range == Vector2.Zero && grabbedOffset is null ? Gestures.None : Gestures.Drag | Gestures.Wheel;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected internal override void OnPointer(PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEventKind.Wheel:
                // Most mice have one wheel, which must do for a sideways list too.
                var (right, up) = (pointer.Delta.X, pointer.Delta.Y);
                var notches = Vertical ? new Vector2(right, -up) : new Vector2(right - up, 0);
                var target = Offset + (decay == WheelDecay ? glide : default) + (notches * UnitsPerNotch);
                (glide, decay) = (Vector2.Clamp(target, Vector2.Zero, Range) - Offset, WheelDecay);
                break;
            case PointerEventKind.BeginDrag:
                (grabbedOffset, lastOffset, speed) = (Offset, Offset, default);
                break;
            case PointerEventKind.Drag when grabbedOffset is { } start:
                var pulled = Window.FromPixels(pointer.Position) - Window.FromPixels(pointer.PressPosition);
                Offset = start + (pulled * RightAndDown);
                break;
            case PointerEventKind.EndDrag:
                (grabbedOffset, glide, decay) = (null, speed / FlingDecay, FlingDecay);
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (grabbedOffset, glide) = (null, default);
    }

    protected override void OnLateFrame()
    {
        // The content may have grown or shrunk in this frame.
        Canvas.LayOutAll();
        var seconds = GameTime.UnscaledDelta;
        if (grabbedOffset is not null && seconds > 0)
        {
            speed = Vector2.Lerp((Offset - lastOffset) / seconds, speed, MathF.Exp(-SpeedSmoothing * seconds));
            lastOffset = Offset;
        }

        if (Input.WasPressed(MouseButton.Primary))
        {
            glide = default;
        }

        var left = glide.Length() < Arrived ? default : glide * MathF.Exp(-decay * seconds);
        MoveTo(Offset + glide - left);
        glide = left;
        Bar?.Show(this);
    }

    private static Vector2 TopLeft(RectTransform rect) => new(rect.Area.X, rect.Area.Max.Y);

    private void MoveTo(Vector2 offset)
    {
        // Less than this is rounding, which must not keep a still list redrawing.
        const float Least = 0.01f;
        var step = Vector2.Clamp(offset, Vector2.Zero, Range) - Offset;
        if (step.Length() > Least)
        {
            Content?.Position += step * RightAndDown;
        }
    }
}
