namespace Nexo.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something that the player works with the pointer, and that shows its state by tinting a graphic.</summary>
public abstract class Control : PointerTarget
{
    // Of a colour's whole range in a second of unscaled time, so that a paused game's menu still answers.
    private const float FadeSpeed = 3;

    private bool isHovered;
    private bool isHeld;

    /// <summary>When false it is dimmed and does nothing, but still stops the pointer.</summary>
    [Saved] public bool Interactive { get; set => Repaint(ref field, value); } = true;

    /// <summary>The graphic that is tinted; null for the one on the same object.</summary>
    [Saved] public Graphic? Face { get; set; }

    /// <summary>The tints multiply the face's colour. Channels above 1 brighten it, as far as white.</summary>
    [Saved] public Color NormalTint { get; set; } = Color.White;

    [Saved] public Color HoverTint { get; set; } = new(1.25f, 1.25f, 1.25f);

    [Saved] public Color PressTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Of the whole control, with its caption, while it is not interactive.</summary>
    [Saved] public float DisabledOpacity { get; set => Repaint(ref field, value); } = 0.4f;

    public ControlState State =>
        !Interactive ? ControlState.Disabled
        : isHeld && (isHovered || (Takes & Gestures.Drag) != 0) ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    protected internal override Gestures Takes => Gestures.Press;

    internal override void Affect(ref Surroundings surroundings) =>
        surroundings.Opacity *= Interactive ? 1 : DisabledOpacity;

    protected internal sealed override void OnPointer(PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEventKind.Enter or PointerEventKind.Exit:
                isHovered = pointer.Kind == PointerEventKind.Enter;
                break;
            case PointerEventKind.Down or PointerEventKind.Up:
                isHeld = pointer.Kind == PointerEventKind.Down;
                break;
        }

        if (Interactive)
        {
            Operate(pointer);
        }
    }

    /// <summary>Hears the pointer while the control is interactive.</summary>
    protected abstract void Operate(PointerEvent pointer);

    protected override void OnEnable()
    {
        base.OnEnable();
        (isHovered, isHeld) = (false, false);
        Fade(float.MaxValue);
    }

    protected override void OnLateFrame() => Fade(FadeSpeed * GameTime.UnscaledDelta);

    private void Fade(float step)
    {
        if ((Face ?? Owner.Get<Graphic>()) is { } face)
        {
            var tint = State switch
            {
                ControlState.Hovered => HoverTint,
                ControlState.Pressed => PressTint,
                _ => NormalTint,
            };
            var (now, reach) = (face.Tint.ToVector(), new Vector4(step));
            face.Tint = Color.FromVector(Vector4.Clamp(tint.ToVector(), now - reach, now + reach));
        }
    }
}
