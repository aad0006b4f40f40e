/*
 * Keeps a mesh's world box until the mesh, its version or the transform's version differs from
 * those it was last measured with.
 */
namespace Nexo.Rendering;

/// <summary>Draws a mesh at its object's place.</summary>
public class MeshRenderer : Renderer
{
    private (Mesh? Mesh, int MeshVersion, int PoseVersion) measured;
    private Bounds bounds = Bounds.Empty;

    [Saved] public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var now = (Mesh, Mesh?.Version ?? 0, Transform.Version);
            if (now != measured)
            {
                measured = now;
                // Without a mesh the box is empty, which no frustum sees.
                bounds = Mesh?.Bounds.Transformed(Transform.LocalToWorld) ?? Bounds.Empty;
            }

            return bounds;
        }
    }

    protected internal override Geometry GetGeometry(Camera camera) => new(Mesh, Transform.LocalToWorld);
}
