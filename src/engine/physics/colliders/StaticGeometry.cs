namespace Nexo.Physics;

/// <summary>The triangles of the enabled colliders that do not move, in world space: what a bake works from.</summary>
public static class StaticGeometry
{
    /// <summary>Of some trees of objects, which may be dormant.</summary>
    public static List<Triangle> Collect(IEnumerable<SceneObject> roots, LayerMask layers)
    {
        List<Triangle> triangles = [];
        foreach (var collider in roots.Where(root => root.Active).SelectMany(root => root.GetAllInTree<Collider>()))
        {
            if (collider is { Enabled: true, Moves: false } && layers.Contains(collider.Owner.Layer))
            {
                collider.AddTriangles(triangles);
            }
        }

        return triangles;
    }
}
