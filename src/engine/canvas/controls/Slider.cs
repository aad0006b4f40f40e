namespace Nexo.UI;

/// <summary>Picks a number by a press or a drag along its width.</summary>
public sealed class Slider : Control
{
    private float value;

    /// <summary>The value has changed, by the player's hand or in code.</summary>
    public event Action<float>? Changed;

    [Saved] public float Min { get; set; }

    [Saved] public float Max { get; set; } = 1;

    /// <summary>Above 0, the value keeps to multiples of this from <see cref="Min"/>.</summary>
    [Saved] public float Step { get; set; }

    [Saved]
    public float Value
    {
        get => Allowed(value);
        set
        {
            var before = Value;
            this.value = value;
            if (Value != before)
            {
                Changed?.Invoke(Value);
            }
        }
    }

    /// <summary>Filled as far as the value.</summary>
    [Saved] public Image? Bar { get; set; }

    /// <summary>Travels from the left edge of its parent to the right.</summary>
    [Saved] public RectTransform? Handle { get; set; }

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag;

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Kind is PointerEventKind.Down or PointerEventKind.Drag)
        {
            var track = Handle?.Transform.Parent?.Rect ?? Rect;
            Value = float.Lerp(Min, Max, (track.FromPixels(pointer.Position).X - track.Area.X) / track.Area.Width);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Bar?.Fill = share;
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    private float Allowed(float wanted)
    {
        var stepped = Step > 0 ? Min + (MathF.Round((wanted - Min) / Step) * Step) : wanted;
        return stepped > Min ? Math.Min(stepped, Max) : Min;
    }
}
