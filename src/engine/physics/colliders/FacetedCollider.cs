using System.Runtime.InteropServices;

namespace Nexo.Physics;

/// <summary>A hollow collider made of triangles: it stops what is inside it as well as what is outside.</summary>
public abstract class FacetedCollider : Collider
{
    private const float LeastArea = 1e-9f;

    private readonly List<Triangle> placed = [];

    /// <summary>In the world, as of the last <see cref="Collider.Refresh"/>.</summary>
    internal ReadOnlySpan<Triangle> Triangles => CollectionsMarshal.AsSpan(placed);

    public sealed override void AddTriangles(List<Triangle> triangles)
    {
        Refresh();
        triangles.AddRange(Triangles);
    }

    internal void StartMoving() => Moves = true;

    private protected Bounds PlaceTriangles(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> indices, Matrix4x4 toWorld)
    {
        var bounds = Bounds.Empty;
        placed.Clear();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var local = new Triangle(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            var triangle = local.Transformed(toWorld);
            if (triangle.Area > LeastArea)
            {
                placed.Add(triangle);
                bounds = bounds.Including(triangle.Bounds);
            }
        }

        return bounds;
    }
}
