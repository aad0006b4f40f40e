namespace ZarnShooter.Tools;

/// <summary>
/// The plane of the points p with Dot(normal, p) = dist. "Right" is where the normal points, and "left" is behind it.
/// </summary>
public sealed class PlaneSplitter(Vector3 normal, float dist)
{
    // How a cut triangle's pieces name the two new points; 0, 1 and 2 are its own corners.
    private const int Q0 = 3;
    private const int Q1 = 4;

    public readonly Vector3 normal = normal;
    public readonly float dist = dist;

    public PlaneSplitter(Vector3 point, Vector3 normal)
        : this(normal, Vector3.Dot(normal, point))
    {
    }

    /// <summary>The plane that an object stands on.</summary>
    public PlaneSplitter(Transform transform)
        : this(transform.Position, transform.Up)
    {
    }

    /// <summary>-1 on the left, 1 on the right, and 0 only exactly on the plane.</summary>
    public int SideOf(Vector3 point) => (Vector3.Dot(normal, point) - dist) switch
    {
        > float.Epsilon => 1,
        < -float.Epsilon => -1,
        _ => 0,
    };

    /// <summary>Whether the plane crosses the edge from p0 to p1, and where.</summary>
    public bool Intersect(Vector3 p0, Vector3 p1, out Vector3 q)
    {
        // An edge that lies in the plane gives NaN, which fails both comparisons.
        var t = (dist - Vector3.Dot(normal, p0)) / Vector3.Dot(normal, p1 - p0);
        var crosses = t is >= -float.Epsilon and <= 1;
        q = crosses ? p0 + (Math.Max(t, 0) * (p1 - p0)) : default;
        return crosses;
    }

    /// <summary>
    /// Replaces the lists' contents with a triangle's pieces, whose corners 0 to 4 stand for p0, p1, p2, q0 and q1.
    /// </summary>
    /// <returns>How many new points there are.</returns>
    public int Split(
        Vector3 p0, Vector3 p1, Vector3 p2, out Vector3 q0, out Vector3 q1,
        List<TriangleData> left, List<TriangleData> right)
    {
        left.Clear();
        right.Clear();
        (q0, q1) = (default, default);
        var (s0, s1, s2) = (SideOf(p0), SideOf(p1), SideOf(p2));
        if (s0 * s1 >= 0 && s1 * s2 >= 0 && s2 * s0 >= 0)
        {
            return Whole(s0 + s1 + s2);
        }

        // Past this point every edge that is cut has its ends strictly on opposite sides, so it crosses the plane.
        if (s0 == 0)
        {
            q0 = Crossing(p1, p2);
            return Halve(s1, new(0, 1, Q0), new(0, Q0, 2));
        }

        if (s1 == 0)
        {
            q0 = Crossing(p2, p0);
            return Halve(s2, new(Q0, 1, 2), new(0, 1, Q0));
        }

        if (s2 == 0)
        {
            q0 = Crossing(p0, p1);
            return Halve(s0, new(0, Q0, 2), new(Q0, 1, 2));
        }

        if (s0 != s1)
        {
            q0 = Crossing(p0, p1);
            if (s1 == s2)
            {
                q1 = Crossing(p2, p0);
                return Nip(s0, new(0, Q0, Q1), new(Q0, 1, 2), new(Q1, Q0, 2));
            }

            q1 = Crossing(p1, p2);
            return Nip(s1, new(Q0, 1, Q1), new(0, Q0, Q1), new(0, Q1, 2));
        }

        (q0, q1) = (Crossing(p2, p0), Crossing(p1, p2));
        return Nip(s2, new(Q0, Q1, 2), new(0, Q1, Q0), new(0, 1, Q1));

        List<TriangleData> On(int side) => side < 0 ? left : right;

        int Whole(int side)
        {
            On(side).Add(new TriangleData(0, 1, 2));
            return 0;
        }

        int Halve(int side, TriangleData own, TriangleData other)
        {
            On(side).Add(own);
            On(-side).Add(other);
            return 1;
        }

        int Nip(int side, TriangleData tip, TriangleData first, TriangleData second)
        {
            On(side).Add(tip);
            On(-side).Add(first);
            On(-side).Add(second);
            return 2;
        }
    }

    private float Height(Vector3 point) => Vector3.Dot(normal, point) - dist;

    /// <summary>
    /// Where an edge whose ends lie strictly on opposite sides meets the plane. Taken from the two heights, the
    /// fraction stays within 0 to 1 under rounding, which a fraction from the edge's direction does not always do.
    /// </summary>
    private Vector3 Crossing(Vector3 p0, Vector3 p1)
    {
        var (h0, h1) = (Height(p0), Height(p1));
        return p0 + (h0 / (h0 - h1) * (p1 - p0));
    }
}
