namespace Nexo.UI;

/// <summary>What an element inherits from those above it.</summary>
/// <param name="Clip">The pixels outside which it is neither seen nor hit.</param>
internal record struct Surroundings(Rect Clip, float Opacity, bool TakesPointer);

/// <summary>Hides whatever lies outside its rectangle, from the eye and from the pointer. It does not turn.</summary>
public sealed class Mask : CanvasElement
{
    internal override void Affect(ref Surroundings surroundings) =>
        surroundings.Clip = surroundings.Clip.Intersection(Painter.Snapped(Rect.PixelBounds));
}

/// <summary>Fades its object and everything below it together.</summary>
public sealed class OpacityGroup : CanvasElement
{
    [Saved] public float Opacity { get; set => Repaint(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>False lets the pointer through the whole group.</summary>
    [Saved] public bool BlocksPointer { get; set => Repaint(ref field, value); } = true;

    internal override void Affect(ref Surroundings surroundings)
    {
        surroundings.Opacity *= Opacity;
        surroundings.TakesPointer &= BlocksPointer;
    }
}
