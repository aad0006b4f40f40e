namespace Nexo.UI;

/// <summary>
/// An object's "rect" in content: its distances from the parent's edges, and its size. On each axis two edges stretch
/// it, one edge pins it, and neither centres it. An axis or a size that is not mentioned stays as it is.
/// </summary>
internal sealed class Placement
{
    private const float Middle = 0.5f;

    public float? left { get; set; }

    public float? right { get; set; }

    public float? top { get; set; }

    public float? bottom { get; set; }

    public float? width { get; set; }

    public float? height { get; set; }

    /// <summary>To the right of the centre.</summary>
    public float? x { get; set; }

    /// <summary>Above the centre.</summary>
    public float? y { get; set; }

    /// <summary>The part of the parent that the edges are counted from, in fractions from its bottom left.</summary>
    public Rect? within { get; set; }

    /// <summary>Without it, the pivot lies on the pinned edge.</summary>
    public Vector2? pivot { get; set; }

    public void ApplyTo(RectTransform rect)
    {
        if (within is { } part)
        {
            (rect.AnchorMin, rect.AnchorMax) = (part.Min, part.Max);
        }

        Apply(rect, 0, left, right, width, x);
        Apply(rect, 1, bottom, top, height, y);
        if (pivot is { } point)
        {
            var (min, max) = (rect.OffsetMin, rect.OffsetMax);
            rect.Pivot = point;
            rect.SetOffsets(min, max);
        }
    }

    private void Apply(RectTransform rect, int axis, float? low, float? high, float? size, float? shift)
    {
        if ((low ?? high ?? size ?? shift) is null)
        {
            return;
        }

        var kept = size ?? Math.Max(0, rect.Size[axis]);
        var (from, to, extent, position) = (low, high, size, shift) switch
        {
            ({ } start, { } end, null, null) => (0f, 1f, -start - end, (start - end) / 2),
            ({ } start, null, _, null) => (0, 0, kept, start),
            (null, { } end, _, null) => (1, 1, kept, -end),
            (null, null, _, _) => (Middle, Middle, kept, shift ?? 0),
            _ => throw new FormatException(axis == 0
                ? "give left and right, or a width with one of left, right and x"
                : "give top and bottom, or a height with one of top, bottom and y"),
        };
        var box = within ?? Rect.Unit;
        rect.AnchorMin = rect.AnchorMin.WithElement(axis, box.Min[axis] + (box.Size[axis] * from));
        rect.AnchorMax = rect.AnchorMax.WithElement(axis, box.Min[axis] + (box.Size[axis] * to));
        rect.Pivot = rect.Pivot.WithElement(axis, (from + to) / 2);
        rect.Size = rect.Size.WithElement(axis, extent);
        rect.Position = rect.Position.WithElement(axis, position);
    }
}
