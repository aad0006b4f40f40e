namespace Nexo.UI;

/// <summary>Hides whatever lies outside its rectangle, from the eye and from the pointer. It does not turn.</summary>
public sealed class Mask : CanvasElement
{
    internal override void Affect(ref Surroundings surroundings) =>
        surroundings.Clip = surroundings.Clip.Intersection(Painter.Snapped(Rect.PixelBounds));
}
