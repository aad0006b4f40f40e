namespace Nexo.UI;

// Rectangles follow their parents at once, so that code may read them straight after a change. Only layout groups and
// size fitters wait for the end of the frame.
public sealed partial class RectTransform
{
    // Where the pivot would be, in the parent's units, if Position were zero.
    private Vector2 origin;

    // What a layout group has given it in place of its anchors and size; not a number on an axis without one.
    private Vector2 slotStart = Vector2.NaN;
    private Vector2 slotSize = Vector2.NaN;

    /// <summary>The outermost canvas at or above it: the one that draws it.</summary>
    public Canvas? Canvas => Around(Transform)?.Canvas ?? OwnCanvas;

    internal Canvas? OwnCanvas { get; set; }

    /// <summary>The size of the box between the anchors.</summary>
    internal Vector2 AnchorSpan => (Around(Transform)?.Area.Size ?? default) * (AnchorMax - AnchorMin);

    /// <summary>The nearest rectangle above. An object without one passes its parent's on.</summary>
    internal static RectTransform? Around(Transform transform) =>
        transform.Parent is { } parent ? parent.Rect ?? Around(parent) : null;

    /// <summary>Hangs the rectangles of a tree that has a new parent in their new surroundings.</summary>
    internal static void Rehome(Transform tree)
    {
        var around = Around(tree);
        around?.Invalidate(Staleness.Layout);
        if (tree.Rect is { } rect)
        {
            rect.slotStart = rect.slotSize = Vector2.NaN;
            rect.Refit();
        }
        else if (around is not null)
        {
            RefitChildren(tree);
        }
    }

    internal override void OnAttach()
    {
        if (Transform.Rect is not null)
        {
            throw new InvalidOperationException($"{Owner} has a rectangle already; get it with RectTransform.Of.");
        }

        Transform.Rect = this;
        Refit();
    }

    internal void Invalidate(Staleness what) => Canvas?.Invalidate(what);

    internal bool IsStretched(int axis) => AnchorMin[axis] != AnchorMax[axis];

    /// <summary>An unchanged slot leaves the object where it is, so a tween can move a row of a list.</summary>
    internal void SetSlot(int axis, float start, float size)
    {
        if (!slotStart[axis].Equals(start) || !slotSize[axis].Equals(size))
        {
            (slotStart[axis], slotSize[axis]) = (start, size);
            Refit();
            Position = Position.WithElement(axis, 0);
        }
    }

    internal void ClearSlot(int axis) => SetSlot(axis, float.NaN, float.NaN);

    internal void Refit()
    {
        var (position, before) = (Position, Area);
        if (OwnCanvas?.Fit() is { } whole)
        {
            (origin, Area) = (Transform.LocalPosition.AsVector2(), whole);
        }
        else
        {
            var parent = Around(Transform)?.Area ?? default;
            var span = AnchorSpan;
            var isFree = Vector2.IsNaN(slotSize);
            var size = Vector2.Max(Vector2.Zero, Vector2.ConditionalSelect(isFree, span + Size, slotSize));
            var anchored = parent.Min + (parent.Size * AnchorMin) + (span * Pivot);
            var wanted = Vector2.ConditionalSelect(isFree, anchored, slotStart + (size * Pivot));
            if (wanted != origin)
            {
                origin = wanted;
                Position = position;
            }

            Area = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }

        if (Area != before)
        {
            Invalidate(Staleness.Layout);
            RefitChildren(Transform);
        }
    }

    private static void RefitChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Rect is { } rect)
            {
                rect.Refit();
            }
            else
            {
                RefitChildren(child);
            }
        }
    }
}
