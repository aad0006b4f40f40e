namespace ZarnShooter.Tools;

public sealed partial class MeshCellSpliter : IDrawsGizmos
{
    private const int NeverBuilt = -1;

    private static readonly Color gizmoColor = new(1, 0, 0);

    // For each axis: the count that its cuts were last spaced for, and their offsets from the box's first corner.
    [Saved] private int nX = NeverBuilt;
    [Saved] private int nY = NeverBuilt;
    [Saved] private int nZ = NeverBuilt;
    [Saved] private float[] cellX = [];
    [Saved] private float[] cellY = [];
    [Saved] private float[] cellZ = [];
    private Vector3 boundMin;
    private Vector3 boundMax;

    /// <summary>Where an editor puts the handles that move the cuts.</summary>
    [Saved] public Vector3[] DragX { get; set; } = [];

    [Saved] public Vector3[] DragY { get; set; } = [];

    [Saved] public Vector3[] DragZ { get; set; } = [];

    public Vector3 GetBoundMin() => boundMin;

    public Vector3 GetBoundMax() => boundMax;

    public float GetDX(int i) => cellX[i];

    public float GetDY(int i) => cellY[i];

    public float GetDZ(int i) => cellZ[i];

    public void SetDX(int i, float offset) => cellX[i] = offset;

    public void SetDY(int i, float offset) => cellY[i] = offset;

    public void SetDZ(int i, float offset) => cellZ[i] = offset;

    /// <summary>Follows the box. The cuts of an axis stay as they were moved until its count changes.</summary>
    public void UpdateBound()
    {
        if (Bound is null)
        {
            DebugLog.Error("Null Bound Input Object references");
            return;
        }

        boundMin = Bound.Transform.PointToWorld(Bound.Center - (Bound.Size / 2));
        boundMax = Bound.Transform.PointToWorld(Bound.Center + (Bound.Size / 2));
        CheckChangeX();
        CheckChangeY();
        CheckChangeZ();
    }

    /// <summary>Spaces all the cuts evenly again.</summary>
    public void RepaireCell()
    {
        nX = nY = nZ = NeverBuilt;
        UpdateBound();
    }

    public bool CheckChangeX() => Respace(ref nX, NumRowX, Vector3.UnitX, ref cellX, handles => DragX = handles);

    public bool CheckChangeY() => Respace(ref nY, NumRowY, Vector3.UnitY, ref cellY, handles => DragY = handles);

    public bool CheckChangeZ() => Respace(ref nZ, NumRowZ, Vector3.UnitZ, ref cellZ, handles => DragZ = handles);

    /// <summary>Lays out the cells that whole objects are sorted into. They are even, wherever the cuts are.</summary>
    public void CalcCellBox()
    {
        var size = (boundMax - boundMin) / new Vector3(NumRowX, NumRowY, NumRowZ);
        cellBox.Clear();
        cellBox.AddRange(
            from x in Enumerable.Range(0, NumRowX)
            from y in Enumerable.Range(0, NumRowY)
            from z in Enumerable.Range(0, NumRowZ)
            select Bounds.Around(boundMin + (new Vector3(x, y, z) * size) + (size / 2), size));
    }

    /// <summary>The first cell that holds a box's centre, or -1.</summary>
    public int FindCellBox(Bounds box) => cellBox.FindIndex(cell => cell.Contains(box.Center));

    public void OnDrawGizmos(List<GizmoLine> lines)
    {
        if (!HasGrid)
        {
            return;
        }

        UpdateBound();
        var size = boundMax - boundMin;
        foreach (var y in cellY)
        {
            lines.AddRange(cellX.Select(x => Line(new(x, y, 0), new(x, y, size.Z))));
            lines.AddRange(cellZ.Select(z => Line(new(0, y, z), new(size.X, y, z))));
        }

        GizmoLine Line(Vector3 from, Vector3 to) => new(boundMin + from, boundMin + to, gizmoColor);
    }

    private bool Respace(ref int built, int count, Vector3 axis, ref float[] offsets, Action<Vector3[]> setHandles)
    {
        if (built == count)
        {
            return false;
        }

        var step = Vector3.Dot(boundMax - boundMin, axis) / count;
        offsets = new float[Math.Max(count, 0) + 1];
        for (var i = 1; i < offsets.Length; i++)
        {
            offsets[i] = offsets[i - 1] + step;
        }

        setHandles(Array.ConvertAll(offsets, offset => boundMin + (offset * axis)));
        built = count;
        return true;
    }
}
