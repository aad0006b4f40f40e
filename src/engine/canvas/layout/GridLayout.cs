namespace Nexo.UI;

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    // So that a grid given exactly its measured width does not lose a column to a rounding error.
    private const float Slack = 0.01f;

    [Saved] public Vector2 CellSize { get; set => Rearrange(ref field, value); } = new(100);

    /// <summary>0 for as many as fit.</summary>
    [Saved] public int Columns { get; set => Rearrange(ref field, value); }

    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing + Slack) / (CellSize.X + Spacing)));

    private protected override float Measure(ReadOnlySpan<RectTransform> children, int axis)
    {
        var cells = axis == 0
            ? Math.Min(children.Length, ColumnCount)
            : (int)Math.Ceiling(children.Length / (double)ColumnCount);
        return (cells * CellSize[axis]) + Gaps(cells);
    }

    private protected override void Arrange(ReadOnlySpan<RectTransform> children, int axis)
    {
        var start = Math.Max(0, Room[axis] - Measure(children, axis)) * Align[axis];
        for (var i = 0; i < children.Length; i++)
        {
            var cell = axis == 0 ? i % ColumnCount : i / ColumnCount;
            Place(children[i], axis, start + (cell * (CellSize[axis] + Spacing)), CellSize[axis]);
        }
    }
}
