namespace Nexo.Rendering;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    // Transposed, so that the rows are the clip coordinates as functions of a point in the world.
    private readonly Matrix4x4 clip = Matrix4x4.Transpose(viewProjection);

    /// <summary>Never false for a box that is in view; may be true for one just beyond a corner.</summary>
    public bool MaySee(in Bounds box) =>
        !box.IsEmpty
        && Reaches(box, clip.W + clip.X) && Reaches(box, clip.W - clip.X)
        && Reaches(box, clip.W + clip.Y) && Reaches(box, clip.W - clip.Y)
        && Reaches(box, clip.W + clip.Z) && Reaches(box, clip.W - clip.Z);

    private static bool Reaches(in Bounds box, Vector4 plane)
    {
        var normal = plane.AsVector3();
        return Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Size / 2) + plane.W >= 0;
    }
}
