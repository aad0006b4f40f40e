namespace Nexo.UI;

/// <summary>An element that knows how much room what it shows would like.</summary>
public interface IHasContentSize
{
    /// <param name="axis">0 for the width; 1 for the height at the present width.</param>
    float ContentSize(int axis);
}

/// <summary>Runs a canvas's fitters and groups: all widths first, because the height of text depends on them.</summary>
internal static class LayoutPass
{
    public static void Run(Transform root)
    {
        Visit(root, axis: 0);
        Visit(root, axis: 1);
    }

    /// <summary>The rectangle's own size if it has one and is not fitted, or else that of its content.</summary>
    public static float WantedSize(RectTransform rect, int axis) =>
        HasOwnSize(rect, axis) ? rect.Size[axis] : ContentSize(rect, axis);

    public static bool IsFitted(RectTransform rect, int axis) =>
        CanvasElement.RunningOn<SizeFitter>(rect.Owner) is { } fitter && (axis == 0 ? fitter.Width : fitter.Height);

    private static bool HasOwnSize(RectTransform rect, int axis) =>
        !rect.IsStretched(axis) && rect.Size[axis] > 0 && !IsFitted(rect, axis);

    private static float ContentSize(RectTransform rect, int axis) => Math.Max(
        CanvasElement.RunningOn<IHasContentSize>(rect.Owner)?.ContentSize(axis) ?? 0,
        CanvasElement.RunningOn<SizeFitter>(rect.Owner)?.Minimum[axis] ?? 0);

    private static void Visit(Transform node, int axis)
    {
        if (node.Rect is { } rect && IsFitted(rect, axis))
        {
            rect.Size = rect.Size.WithElement(axis, ContentSize(rect, axis) - rect.AnchorSpan[axis]);
        }

        var group = CanvasElement.RunningOn<LayoutGroup>(node.Owner);
        group?.Arrange(axis);
        foreach (var child in node.Children)
        {
            if (child.Owner.ActiveInScene)
            {
                if (group is null || !LayoutGroup.Arranges(child))
                {
                    child.Rect?.ClearSlot(axis);
                }

                Visit(child, axis);
            }
        }
    }
}
