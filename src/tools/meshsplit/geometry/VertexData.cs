namespace ZarnShooter.Tools;

/// <summary>A vertex in world space. The pieces of a cut mesh share these, and never change them.</summary>
public sealed class VertexData
{
    private const float RelativeTolerance = 1e-6f;

    // Below this square of the sine of its angle, a triangle is taken for a line.
    private const double Flat = 1e-12;

    public Vector3 position;
    public Vector3 normal;

    /// <summary>W is the handedness, -1 or 1.</summary>
    public Vector4 tangent;

    public Vector2 uv;

    /// <summary>Where it lies in the whole lightmap.</summary>
    public Vector2 uv2;

    public Color color = Color.White;

    /// <summary>
    /// The shares of a, b and c in a point. A triangle without area is measured along its longest edge.
    /// </summary>
    public static Vector3 Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // In double precision, because for a sliver the products below nearly cancel.
        var (eb, ec, ep) = (b - a, c - a, p - a);
        var (kbb, kbc, kcc, kpb, kpc) = (Dot(eb, eb), Dot(eb, ec), Dot(ec, ec), Dot(ep, eb), Dot(ep, ec));
        var den = (kbb * kcc) - (kbc * kbc);
        if (den > Flat * kbb * kcc)
        {
            var (y, z) = ((float)(((kcc * kpb) - (kbc * kpc)) / den), (float)(((kbb * kpc) - (kbc * kpb)) / den));
            return new Vector3(1 - y - z, y, z);
        }

        return Dot(c - b, c - b) > Math.Max(kbb, kcc) ? Vector3.Lerp(Vector3.UnitY, Vector3.UnitZ, Along(p - b, c - b))
            : kcc > kbb ? Vector3.Lerp(Vector3.UnitX, Vector3.UnitZ, Along(ep, ec))
            : Vector3.Lerp(Vector3.UnitX, Vector3.UnitY, Along(ep, eb));
    }

    /// <summary>Becomes the vertex at a point of a triangle.</summary>
    public void Interpolate(Vector3 position, VertexData p0, VertexData p1, VertexData p2)
    {
        var share = Barycentric(position, p0.position, p1.position, p2.position);
        var (a, b, c) = (share.X, share.Y, share.Z);
        var blend = (a * p0.tangent) + (b * p1.tangent) + (c * p2.tangent);
        this.position = position;
        normal = ((a * p0.normal) + (b * p1.normal) + (c * p2.normal)).UnitOrZero();
        tangent = new Vector4(blend.AsVector3().UnitOrZero(), blend.W < 0 ? -1 : 1);
        uv = (a * p0.uv) + (b * p1.uv) + (c * p2.uv);
        uv2 = (a * p0.uv2) + (b * p1.uv2) + (c * p2.uv2);
        var paint = (a * p0.color.ToVector()) + (b * p1.color.ToVector()) + (c * p2.color.ToVector());
        color = Color.FromVector(Vector4.Clamp(paint, Vector4.Zero, Vector4.One));
    }

    /// <summary>The same but for rounding, whatever their colours.</summary>
    public bool IsEqual(VertexData other) =>
        IsNear(position.AsVector4(), other.position.AsVector4())
        && IsNear(normal.AsVector4(), other.normal.AsVector4())
        && IsNear(tangent, other.tangent)
        && IsNear(uv.AsVector4(), other.uv.AsVector4())
        && IsNear(uv2.AsVector4(), other.uv2.AsVector4());

    private static bool IsNear(Vector4 a, Vector4 b) =>
        Vector4.LessThanOrEqualAll(Vector4.Abs(a - b), RelativeTolerance * Vector4.Max(Vector4.Abs(a), Vector4.One));

    private static double Dot(Vector3 a, Vector3 b) => ((double)a.X * b.X) + ((double)a.Y * b.Y) + ((double)a.Z * b.Z);

    private static float Along(Vector3 point, Vector3 edge) =>
        edge == default ? 0 : (float)Math.Clamp(Dot(point, edge) / Dot(edge, edge), 0, 1);
}

/// <summary>Three indices into a list of vertices; their order is the winding.</summary>
public readonly record struct TriangleData(int i0, int i1, int i2);
