namespace Nexo.UI;

/// <summary>A sheet of colour with a window in it, through which the pointer reaches what lies behind.</summary>
public sealed class Cutout() : Graphic(blocksPointer: true)
{
    /// <summary>A rectangle on the same canvas; null for no window.</summary>
    [Saved] public RectTransform? Hole { get; set => Repaint(ref field, value); }

    protected internal override bool Catches(Vector2 point) =>
        base.Catches(point) && Hole?.PixelBounds.Contains(point) != true;

    protected internal override void Paint(Painter painter)
    {
        var (min, max) = (Rect.Area.Min, Rect.Area.Max);
        var hole = Hole?.PixelBounds ?? default;
        var low = Vector2.Clamp(Rect.FromPixels(hole.Min), min, max);
        var high = Vector2.Clamp(Rect.FromPixels(hole.Max), min, max);
        painter.Fill(Nexo.Rect.Between(min, max with { Y = low.Y }), painter.Color);
        painter.Fill(Nexo.Rect.Between(min with { Y = high.Y }, max), painter.Color);
        painter.Fill(Nexo.Rect.Between(low with { X = min.X }, high with { X = low.X }), painter.Color);
        painter.Fill(Nexo.Rect.Between(low with { X = high.X }, high with { X = max.X }), painter.Color);
    }
}
