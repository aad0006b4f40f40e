/*
 * Describes a box by its lowest and highest corners, both of which belong to it. Boxes are built
 * up by starting from Empty and including points or other boxes, and each operation returns a new
 * value.
 */
namespace Nexo;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including anything in it gives just that.</summary>
    public static Bounds Empty => new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    /// <summary>
    /// X alone tells, as Empty is inverted on every axis. A box around a single point has no size
    /// but is not empty.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - (size / 2), center + (size / 2));

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = Empty;
        foreach (var point in points)
        {
            bounds = bounds.Including(point);
        }

        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    /// <summary>
    /// Boxes that only touch overlap too.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Each row is where one axis goes; absolute values keep turned axes from cancelling out. A
        // quarter turn about Z makes size (4, 2, 0) into (2, 4, 0).
        var reach =
            (Vector4.Abs(matrix.X) * size.X) + (Vector4.Abs(matrix.Y) * size.Y) + (Vector4.Abs(matrix.Z) * size.Z);
        // Empty must be passed through, since its centre, infinity plus negative infinity, is NaN.
        return IsEmpty ? this : Around(Vector3.Transform(Center, matrix), reach.AsVector3());
    }
}
