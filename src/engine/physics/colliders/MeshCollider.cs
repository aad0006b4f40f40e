using Nexo.Rendering;

namespace Nexo.Physics;

/// <summary>The triangles of a mesh. One that moves is tested triangle by triangle, so keep that kind small.</summary>
public sealed class MeshCollider : FacetedCollider, IChecksItself
{
    /// <summary>Later changes inside the mesh are not followed.</summary>
    [Saved] public Mesh? Mesh { get; set => Reshape(ref field, value); }

    public void Check(ContentCheck check)
    {
        if (Mesh is null)
        {
            check.Fail("a mesh collider needs a mesh");
        }
    }

    private protected override Bounds Place()
    {
        var indices = Mesh is null ? [] : Mesh.Indices.AsSpan(0, Mesh.IndexCount);
        return PlaceTriangles(Mesh?.Positions, indices, Transform.LocalToWorld);
    }
}
