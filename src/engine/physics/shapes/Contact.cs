namespace Nexo.Physics;

/// <summary>Where a shape is nearest to a capsule.</summary>
/// <param name="Point">On the shape's surface.</param>
/// <param name="Normal">From the shape towards the capsule.</param>
/// <param name="Gap">Between the two surfaces; negative when they overlap.</param>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Gap);

/// <summary>A convex shape. Measuring its distance is all that <see cref="Sweep"/> needs of it.</summary>
internal interface IConvex
{
    Bounds Bounds { get; }

    Contact ContactWith(in Capsule other);
}
