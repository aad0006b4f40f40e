namespace Nexo.Rendering;

/// <summary>
/// Baked light for what moves, at the points of a grid that fills a box. A probe is a matrix that turns a surface's
/// (normal, 1) into the light on it, with the share of the sun that gets there as the fourth number.
/// </summary>
public sealed class ProbeGrid
{
    private const int LeastCount = 2;

    private readonly Vector3 last;

    /// <param name="counts">How many probes there are along each axis.</param>
    public ProbeGrid(Bounds box, Vector3 counts)
    {
        counts = Vector3.Max(Vector3.Round(counts), new Vector3(LeastCount));
        (Box, Counts, last) = (box, counts, counts - Vector3.One);
        Probes = new Matrix4x4[(int)counts.X * (int)counts.Y * (int)counts.Z];
    }

    public Bounds Box { get; }

    public Vector3 Counts { get; }

    public Matrix4x4[] Probes { get; }

    public Vector3 Spacing => Box.Size / last;

    public Vector3 PlaceOf(int index)
    {
        var (row, x) = Math.DivRem(index, (int)Counts.X);
        var (y, z) = Math.DivRem(row, (int)Counts.Z);
        return Box.Min + (new Vector3(x, y, z) * Spacing);
    }

    /// <summary>The probe nearest to a place.</summary>
    public int IndexAt(Vector3 place) => IndexOf(Vector3.Round(ToGrid(place)));

    /// <summary>
    /// Blended from the eight probes around a place. Outside the box it is like the nearest place in it.
    /// </summary>
    public Matrix4x4 At(Vector3 place)
    {
        var point = ToGrid(place);
        var corner = Vector3.Min(Vector3.Truncate(point), last - Vector3.One);
        var share = point - corner;
        return Matrix4x4.Lerp(Layer(corner), Layer(corner + Vector3.UnitY), share.Y);

        Matrix4x4 Layer(Vector3 from) =>
            Matrix4x4.Lerp(Row(IndexOf(from)), Row(IndexOf(from + Vector3.UnitZ)), share.Z);

        Matrix4x4 Row(int from) => Matrix4x4.Lerp(Probes[from], Probes[from + 1], share.X);
    }

    private Vector3 ToGrid(Vector3 place) => Vector3.Clamp((place - Box.Min) / Spacing, Vector3.Zero, last);

    private int IndexOf(Vector3 point) =>
        (((((int)point.Y * (int)Counts.Z) + (int)point.Z) * (int)Counts.X) + (int)point.X);
}
