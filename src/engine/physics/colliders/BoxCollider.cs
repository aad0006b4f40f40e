namespace Nexo.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : FacetedCollider
{
    [Saved] public Vector3 Center { get; set => Reshape(ref field, value); }

    [Saved] public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    // Two triangles each for -X, +X, -Y, +Y, -Z and +Z. A corner's three bits say which ends it is at.
    private static ReadOnlySpan<int> Faces =>
    [
        0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5,
        0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3,
        0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6,
    ];

    private protected override Bounds Place()
    {
        var (min, max) = Bounds.Around(Center, Vector3.Abs(Size));
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector3(
                (i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }

        return PlaceTriangles(corners, Faces, Transform.LocalToWorld);
    }
}
