using System.Runtime.InteropServices;

namespace Nexo.UI;

/// <summary>Places its object's active children in their order, from the top left.</summary>
public abstract class LayoutGroup : CanvasElement, IHasContentSize
{
    private readonly List<RectTransform> items = [];

    [Saved] public Edges Padding { get; set => Rearrange(ref field, value); }

    /// <summary>The gap between neighbours.</summary>
    [Saved] public float Spacing { get; set => Rearrange(ref field, value); }

    /// <summary>Where children sit in spare room: (0, 0) at the top left, (1, 1) at the bottom right.</summary>
    [Saved] public Vector2 Align { get; set => Rearrange(ref field, value); }

    /// <summary>What the padding leaves of the rectangle.</summary>
    private protected Vector2 Room => Rect.Area.Size - Padding.Total;

    public float ContentSize(int axis) => Measure(Items(), axis) + Padding.Total[axis];

    internal static bool Arranges(Transform child) =>
        child is { Rect: not null, Owner.ActiveInScene: true } && RunningOn<LayoutItem>(child.Owner)?.Ignore != true;

    internal void Arrange(int axis) => Arrange(Items(), axis);

    private protected abstract float Measure(ReadOnlySpan<RectTransform> children, int axis);

    private protected abstract void Arrange(ReadOnlySpan<RectTransform> children, int axis);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <param name="offset">From the left or the top of the <see cref="Room"/>.</param>
    private protected void Place(RectTransform child, int axis, float offset, float size)
    {
        var inside = Padding.Inside(Rect.Area);
        child.SetSlot(axis, axis == 0 ? inside.X + offset : inside.Max.Y - offset - size, size);
    }

    private ReadOnlySpan<RectTransform> Items()
    {
        items.Clear();
        foreach (var child in Transform.Children)
        {
            if (Arranges(child))
            {
                items.Add(child.Rect!);
            }
        }

        return CollectionsMarshal.AsSpan(items);
    }
}
