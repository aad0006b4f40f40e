namespace Nexo.Physics;

/// <summary>All that lies within a radius of the line from A to B; a sphere when the two are one.</summary>
internal readonly record struct Capsule(Vector3 A, Vector3 B, float Radius) : IConvex
{
    private const float Tiny = 1e-12f;
    private const float Parallel = 1e-6f;

    public Bounds Bounds => new Bounds(Vector3.Min(A, B), Vector3.Max(A, B)).Grown(Radius);

    /// <param name="height">From tip to tip; never less than a sphere's.</param>
    public static Capsule Around(Vector3 center, Vector3 axis, float height, float radius)
    {
        var half = axis * MathF.Max(0, (height / 2) - radius);
        return new Capsule(center - half, center + half, radius);
    }

    public Capsule Moved(Vector3 offset) => new(A + offset, B + offset, Radius);

    public Capsule Grown(float margin) => new(A, B, Radius + margin);

    public Contact ContactWith(in Capsule other)
    {
        var (own, others) = NearestOnAxes(other);
        var distance = Vector3.Distance(own, others);
        var normal = distance > 0 ? (others - own) / distance : Vector3.UnitX;
        return new Contact(own + (normal * Radius), normal, distance - Radius - other.Radius);
    }

    /// <summary>The points of the two axes that are nearest to each other.</summary>
    public (Vector3 Own, Vector3 Others) NearestOnAxes(in Capsule other)
    {
        var (axis, otherAxis, offset) = (B - A, other.B - other.A, A - other.A);
        var (square, otherSquare) = (axis.LengthSquared(), otherAxis.LengthSquared());
        var shared = Vector3.Dot(axis, otherAxis);
        var (along, otherAlong) = (Vector3.Dot(axis, offset), Vector3.Dot(otherAxis, offset));

        // Solve for the endless lines, then let each side answer the other's clamped choice.
        var skew = (square * otherSquare) - (shared * shared);
        var share = skew > Parallel * square * otherSquare
            ? Share((shared * otherAlong) - (along * otherSquare), skew)
            : 0;
        var otherShare = Share((shared * share) + otherAlong, otherSquare);
        share = Share((shared * otherShare) - along, square);
        return (A + (axis * share), other.A + (otherAxis * otherShare));
    }

    private static float Share(float part, float whole) => whole > Tiny ? Math.Clamp(part / whole, 0, 1) : 0;
}
