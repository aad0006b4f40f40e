using System.Runtime.CompilerServices;

namespace Nexo.Physics;

/// <summary>Three corners. It stops things from both sides; its front is where <see cref="Normal"/> points.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    // Neighbours overlap by this share of their size, so that no ray slips through their seam.
    private const float Seam = 1e-5f;
    private const float Tiny = 1e-6f;

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public float Area => Vector3.Cross(B - A, C - A).Length() / 2;

    /// <summary>Keeps the front on the outside even where the matrix mirrors.</summary>
    public Triangle Transformed(in Matrix4x4 matrix)
    {
        var (a, b, c) = (Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));
        return matrix.GetDeterminant() < 0 ? new Triangle(a, c, b) : new Triangle(a, b, c);
    }

    /// <param name="distance">In lengths of <paramref name="direction"/>.</param>
    /// <param name="weights">The shares of B and C in the point that is hit; A has the rest.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsHitByRay(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector2 weights)
    {
        var (toB, toC, toOrigin) = (B - A, C - A, origin - A);
        var (across, along) = (Vector3.Cross(direction, toC), Vector3.Cross(toOrigin, toB));

        // A parallel ray divides by zero, and then fails the comparisons.
        var scale = 1 / Vector3.Dot(toB, across);
        weights = new Vector2(Vector3.Dot(toOrigin, across), Vector3.Dot(direction, along)) * scale;
        distance = Vector3.Dot(toC, along) * scale;
        return weights.X >= -Seam & weights.Y >= -Seam & weights.X + weights.Y <= 1 + Seam
            & distance >= 0 & distance <= reach;
    }

    Contact IConvex.ContactWith(in Capsule other)
    {
        var normal = Normal;
        var (heightA, heightB) = (Vector3.Dot(other.A - A, normal), Vector3.Dot(other.B - A, normal));
        if (heightA * heightB < 0)
        {
            var piercing = Vector3.Lerp(other.A, other.B, heightA / (heightA - heightB));
            return Covers(piercing, normal)
                ? new Contact(piercing, normal, MathF.Min(heightA, heightB) - other.Radius)
                : EdgeContact(other, normal);
        }

        var (end, height) = MathF.Abs(heightA) <= MathF.Abs(heightB) ? (other.A, heightA) : (other.B, heightB);
        return Covers(end, normal)
            ? new Contact(end - (normal * height), height < 0 ? -normal : normal, MathF.Abs(height) - other.Radius)
            : EdgeContact(other, normal);
    }

    private bool Covers(Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(B - A, point - A), normal) >= 0
        && Vector3.Dot(Vector3.Cross(C - B, point - B), normal) >= 0
        && Vector3.Dot(Vector3.Cross(A - C, point - C), normal) >= 0;

    private Contact EdgeContact(in Capsule other, Vector3 normal)
    {
        var (point, away, least) = (A, normal, float.PositiveInfinity);
        foreach (var edge in (ReadOnlySpan<Capsule>)[new(A, B, 0), new(B, C, 0), new(C, A, 0)])
        {
            var (own, others) = edge.NearestOnAxes(other);
            var square = Vector3.DistanceSquared(own, others);
            if (square < least)
            {
                (point, away, least) = (own, others - own, square);
            }
        }

        var distance = MathF.Sqrt(least);
        return new Contact(point, distance > Tiny ? away / distance : normal, distance - other.Radius);
    }
}
