namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Paths for tubes: hoses, wires, branches.</summary>
internal static class Paths
{
    /// <summary>A smooth curve that passes through every point, with this many pieces from each to the next.</summary>
    public static Vector3[] Through(int pieces, params Vector3[] points)
    {
        return [.. Enumerable.Range(0, ((points.Length - 1) * pieces) + 1).Select(step =>
        {
            var (i, t) = (step / pieces, (float)(step % pieces) / pieces);
            var (start, end) = (Point(i), Point(i + 1));
            var (leaving, arriving) = ((end - Point(i - 1)) / 2, (Point(i + 2) - start) / 2);
            var bulge = t * (1 - t) * (((1 - t) * leaving) - (t * arriving));
            return Vector3.Lerp(start, end, t * t * (3 - (2 * t))) + bulge;
        })];

        Vector3 Point(int index) => points[int.Clamp(index, 0, points.Length - 1)];
    }

    /// <summary>A wire that hangs between two points.</summary>
    public static Vector3[] Hanging(Vector3 from, Vector3 to, float sag, int pieces = 6) =>
    [
        .. Enumerable.Range(0, pieces + 1)
            .Select(step => (float)step / pieces)
            .Select(t => Vector3.Lerp(from, to, t) - (4 * sag * t * (1 - t) * Vector3.UnitY)),
    ];
}
