namespace Nexo.Navigation;

/// <summary>A stretch of a cell's column that is taken up, and the highest gentle surface in it.</summary>
internal readonly record struct Solid(float Bottom, float Top, float Tread);

/// <summary>Triangles cut into the columns above a grid's cells.</summary>
internal sealed class SolidColumns(Bounds box, float maxSlope)
{
    /// <summary>A triangle cut by four planes has no more corners than this.</summary>
    private const int MostCorners = 12;

    private readonly float leastUpward = MathF.Cos(float.DegreesToRadians(maxSlope));
    private readonly List<Solid>?[] columns = new List<Solid>?[Cells(box.Size.X) * Cells(box.Size.Z)];

    public int Width { get; } = Cells(box.Size.X);

    public int Count => columns.Length;

    /// <summary>The heights in a cell with something to stand on and room to stand, lowest first.</summary>
    public float[] Floors(int cell, float stepHeight, float headroom)
    {
        var solids = columns[cell] ?? [];
        bool HasRoom(int i) => i == solids.Count - 1 || solids[i + 1].Bottom - solids[i].Top >= headroom;
        return [.. solids.Where((solid, i) => solid.Top - solid.Tread <= stepHeight && HasRoom(i)).Select(s => s.Top)];
    }

    public void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        var bounds = Bounds.Of([a, b, c]);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal == default || !bounds.Overlaps(box))
        {
            return;
        }

        // An underside is no floor, or the hollow inside a thick slab would vie with its top.
        var isGentle = normal.Y >= leastUpward * normal.Length();
        var (first, last) = ((bounds.Min - box.Min) / NavGrid.CellSize, (bounds.Max - box.Min) / NavGrid.CellSize);
        Span<Vector3> rowRoom = stackalloc Vector3[MostCorners];
        Span<Vector3> cellRoom = stackalloc Vector3[MostCorners];
        for (var z = Math.Max(0, (int)first.Z); z <= Math.Min((Count / Width) - 1, (int)last.Z); z++)
        {
            var row = Slice([a, b, c], axis: 2, z, rowRoom);
            for (var x = Math.Max(0, (int)first.X); x <= Math.Min(Width - 1, (int)last.X); x++)
            {
                if (Bounds.Of(Slice(row, axis: 0, x, cellRoom)) is { IsEmpty: false } piece)
                {
                    var tread = isGentle ? piece.Max.Y : float.NegativeInfinity;
                    Merge(columns[(z * Width) + x] ??= [], new Solid(piece.Min.Y, piece.Max.Y, tread));
                }
            }
        }
    }

    private static int Cells(float length) => (int)MathF.Ceiling(length / NavGrid.CellSize);

    private static void Merge(List<Solid> column, Solid added)
    {
        var index = 0;
        while (index < column.Count && column[index].Top < added.Bottom)
        {
            index++;
        }

        while (index < column.Count && column[index] is var met && met.Bottom <= added.Top)
        {
            added = new Solid(
                MathF.Min(met.Bottom, added.Bottom), MathF.Max(met.Top, added.Top), MathF.Max(met.Tread, added.Tread));
            column.RemoveAt(index);
        }

        column.Insert(index, added);
    }

    /// <summary>The part of a polygon on one side of a plane across an axis.</summary>
    private static int Cut(ReadOnlySpan<Vector3> polygon, int axis, float at, int side, Span<Vector3> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = ((from[axis] - at) * side, (to[axis] - at) * side);
            if (fromDepth >= 0)
            {
                kept[count++] = from;
            }

            if (fromDepth * toDepth < 0)
            {
                kept[count++] = from + ((to - from) * (fromDepth / (fromDepth - toDepth)));
            }
        }

        return count;
    }

    /// <summary>The part of a polygon in one row or column of cells.</summary>
    private Span<Vector3> Slice(scoped ReadOnlySpan<Vector3> polygon, int axis, int index, Span<Vector3> room)
    {
        Span<Vector3> beyond = stackalloc Vector3[MostCorners];
        var start = box.Min[axis] + (index * NavGrid.CellSize);
        var count = Cut(polygon, axis, start, side: 1, beyond);
        return room[..Cut(beyond[..count], axis, start + NavGrid.CellSize, side: -1, room)];
    }
}
