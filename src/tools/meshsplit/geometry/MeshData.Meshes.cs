/*
 * Converts between a renderer's mesh and world-space MeshData. GetMeshData applies the renderer's
 * transform to the vertices, and ApplyMesh applies the inverse of the target's, so geometry may be
 * read from one object and written to another. Both reverse the triangles of a mirrored transform
 * through Wound, which keeps the winding in world space the one that is drawn.
 */
namespace ZarnShooter.Tools;

public sealed partial class MeshData
{
    /// <summary>Reads a renderer's mesh, a sub-mesh at a time; null when it has none.</summary>
    /// <exception cref="InvalidOperationException">The mesh has no texture coordinates.</exception>
    public static MeshData[]? GetMeshData(MeshRenderer component)
    {
        if (component.Mesh is not { } mesh)
        {
            return null;
        }

        // Missing normals, tangents and colours get defaults below, but texture coordinates do
        // not, and mesh.Uvs[i] would run past a shorter array.
        if (mesh.Uvs.Length < mesh.VertexCount)
        {
            throw new InvalidOperationException(
                $"The mesh \"{mesh.Name}\" of {component.Owner} cannot be cut: it has no texture coordinates.");
        }

        var (toWorld, rotation) = (component.Transform.LocalToWorld, component.Transform.Rotation);
        var all = new VertexData[mesh.VertexCount];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = new VertexData
            {
                position = Vector3.Transform(mesh.Positions[i], toWorld),
                normal = mesh.Normals is [] ? Vector3.UnitY : rotation.Turn(mesh.Normals[i]),
                tangent = mesh.Tangents is []
                    ? new Vector4(1, 0, 0, 1)
                    : new Vector4(rotation.Turn(mesh.Tangents[i].AsVector3()), mesh.Tangents[i].W),
                uv = mesh.Uvs[i],
                uv2 = mesh.LightmapUvsOrUvs[i].ScaledAndOffset(component.LightmapScaleOffset),
                color = mesh.Colors is [] ? Color.White : mesh.Colors[i],
            };
        }

        // Each sub-mesh gets its own list, which can be renumbered alone, but the VertexData
        // objects in it are shared: with 100 vertices and 3 sub-meshes, three lists refer to the
        // same 100 objects.
        return [.. Enumerable.Range(0, mesh.SubMeshCount).Select(subMesh => new MeshData
        {
            BaseMesh = mesh,
            SubMesh = subMesh,
            vertices = [.. all],
            triangles = ReadTriangles(mesh, subMesh, IsMirrored(component.Transform)),
        })];
    }

    /// <summary>Replaces a mesh's contents with this geometry, as an object with that transform needs it.</summary>
    /// <param name="keepColors">Otherwise the mesh is left without vertex colours.</param>
    public void ApplyMesh(Mesh mesh, Transform transform, bool keepColors = false)
    {
        var toLocal = transform.WorldToLocal;
        mesh.Positions = [.. vertices.Select(vertex => Vector3.Transform(vertex.position, toLocal))];
        mesh.Normals = [.. vertices.Select(vertex => Turned(vertex.normal))];
        mesh.Tangents =
            [.. vertices.Select(vertex => new Vector4(Turned(vertex.tangent.AsVector3()), vertex.tangent.W))];
        mesh.Uvs = [.. vertices.Select(vertex => vertex.uv)];
        mesh.LightmapUvs = [.. vertices.Select(vertex => vertex.uv2)];
        mesh.Colors = keepColors ? [.. vertices.Select(vertex => vertex.color)] : [];
        mesh.SubMeshes = [];

        // A mirrored object is drawn with its winding reversed, which would turn these triangles inside out.
        var isMirrored = IsMirrored(transform);
        var indices = new int[3 * triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            (indices[3 * i], indices[(3 * i) + 1], indices[(3 * i) + 2]) = Wound(triangles[i], isMirrored);
        }

        mesh.Indices = indices;

        // TransformNormal leaves out the translation, and the length is restored because toLocal
        // may hold a scale.
        Vector3 Turned(Vector3 direction) => Vector3.TransformNormal(direction, toLocal).UnitOrZero();
    }

    /// <summary>
    /// The determinant is negative when an odd number of axes is flipped: a scale of (-1, 1, 1)
    /// counts as mirrored, (-1, -1, 1) does not.
    /// </summary>
    private static bool IsMirrored(Transform transform) => transform.LocalToWorld.GetDeterminant() < 0;

    /// <summary>
    /// Swapping the outer corners turns (0, 1, 2) into (2, 1, 0); doing it twice restores the
    /// order.
    /// </summary>
    private static TriangleData Wound(TriangleData triangle, bool isMirrored) =>
        isMirrored ? new TriangleData(triangle.i2, triangle.i1, triangle.i0) : triangle;

    private static List<TriangleData> ReadTriangles(Mesh mesh, int subMesh, bool isMirrored)
    {
        var (first, count) = mesh.GetSubMesh(subMesh);
        List<TriangleData> read = new(count / 3);
        // Indices short of a full triangle are dropped: with first 6 and count 7, i takes 6 and 9,
        // and index 12 is left out.
        for (var i = first; i + 2 < first + count; i += 3)
        {
            read.Add(Wound(new TriangleData(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]), isMirrored));
        }

        return read;
    }
}
