namespace Nexo;

/// <summary>
/// Between the engine's left-handed space and glTF's right-handed one. Both have Y up and a model's front at +Z, so
/// X is mirrored. Each conversion is its own inverse.
/// </summary>
public static class GltfSpace
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Convert(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Convert(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Convert(Matrix4x4 matrix) => mirror * matrix * mirror;

    /// <summary>Mirroring turns triangles inside out; this turns them back.</summary>
    public static int[] ConvertTriangles(IEnumerable<int> indices) =>
        [.. indices.Chunk(3).SelectMany(corners => new[] { corners[0], corners[2], corners[1] })];
}
