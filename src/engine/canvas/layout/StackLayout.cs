namespace Nexo.UI;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : StackLayout(along: 0);

/// <summary>Children one below the other.</summary>
public sealed class ColumnLayout() : StackLayout(along: 1);

/// <summary>
/// Children in a line. Each keeps its own size, or without one takes that of its content; across the line, a child
/// whose anchors stretch fills the group.
/// </summary>
public abstract class StackLayout(int along) : LayoutGroup
{
    private protected override float Measure(ReadOnlySpan<RectTransform> children, int axis)
    {
        var total = axis == along ? Gaps(children.Length) : 0;
        foreach (var child in children)
        {
            var size = LayoutPass.WantedSize(child, axis);
            total = axis == along ? total + size : Math.Max(total, size);
        }

        return total;
    }

    private protected override void Arrange(ReadOnlySpan<RectTransform> children, int axis)
    {
        if (axis == along)
        {
            LineUp(children);
            return;
        }

        foreach (var child in children)
        {
            var fills = child.IsStretched(axis) && !LayoutPass.IsFitted(child, axis);
            var size = fills ? Room[axis] : LayoutPass.WantedSize(child, axis);
            Place(child, axis, (Room[axis] - size) * Align[axis], size);
        }
    }

    private static float GrowthOf(RectTransform child) => Math.Max(0, RunningOn<LayoutItem>(child.Owner)?.Grow ?? 0);

    private void LineUp(ReadOnlySpan<RectTransform> children)
    {
        var (spare, shares) = (Room[along] - Gaps(children.Length), 0f);
        foreach (var child in children)
        {
            shares += GrowthOf(child);
            spare -= GrowthOf(child) > 0 ? 0 : LayoutPass.WantedSize(child, along);
        }

        spare = Math.Max(0, spare);
        var offset = shares > 0 ? 0 : spare * Align[along];
        foreach (var child in children)
        {
            var size = GrowthOf(child) > 0 ? spare * GrowthOf(child) / shares : LayoutPass.WantedSize(child, along);
            Place(child, along, offset, size);
            offset += size + Spacing;
        }
    }
}
