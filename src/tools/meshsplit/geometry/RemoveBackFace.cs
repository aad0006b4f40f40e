namespace ZarnShooter.Tools;

/// <summary>Drops the triangles whose fronts cannot be seen from any of some viewpoints.</summary>
public sealed class RemoveBackFace : Component
{
    [Saved] public SceneObject[]? CameraPosition { get; set; }

    /// <summary>The cosine of the widest angle from its normal at which a triangle still counts as seen.</summary>
    [Saved] public float CullAngleRatio { get; set; } = 0.3f;

    public void OptimizeBackFace(MeshData mesh)
    {
        if (CameraPosition is null or [])
        {
            return;
        }

        var eyes = Array.ConvertAll(CameraPosition, viewpoint => viewpoint.Transform.Position);
        var vertices = mesh.vertices;
        mesh.triangles.RemoveAll(
            each => !IsSeen(vertices[each.i0].position, vertices[each.i1].position, vertices[each.i2].position, eyes));
        mesh.RemoveUnusedVertices();
    }

    private bool IsSeen(Vector3 a, Vector3 b, Vector3 c, Vector3[] eyes)
    {
        var (centre, facing) = ((a + b + c) / 3, Vector3.Cross(b - a, c - a).UnitOrZero());
        return Array.Exists(eyes, eye => Vector3.Dot((centre - eye).UnitOrZero(), facing) <= -CullAngleRatio);
    }
}
