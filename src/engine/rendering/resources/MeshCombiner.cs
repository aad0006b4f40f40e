/*
 * Bakes placed sub-meshes into the vertices of one new mesh. Combine sizes the lists of a private
 * MeshCombiner, has Add append each entry's triangles to them in order, and only then copies the
 * lists into a Mesh. The source meshes are only read. Vertices are shared within an entry but not
 * between entries, since each has its own matrix and lightmap placement.
 */
namespace Nexo.Rendering;

/// <summary>A sub-mesh to merge with others, and where it and its light go.</summary>
public readonly record struct CombineEntry(Mesh Mesh, int SubMesh, Matrix4x4 Matrix)
{
    /// <summary>
    /// Worked into the copied lightmap coordinates by Add, so the merged mesh's own are already in
    /// place.
    /// </summary>
    public Vector4 LightmapScaleOffset { get; init; } = Renderer.WholeLightmap;

    public Vector4 RealtimeLightmapScaleOffset { get; init; } = Renderer.WholeLightmap;

    /// <summary>A renderer's sub-mesh, as it stands in the world.</summary>
    public static CombineEntry Of(MeshRenderer renderer, int subMesh) =>
        new(renderer.Mesh!, subMesh, renderer.Transform.LocalToWorld)
        {
            LightmapScaleOffset = renderer.LightmapScaleOffset,
            RealtimeLightmapScaleOffset = renderer.RealtimeLightmapScaleOffset,
        };
}

/// <summary>
/// Merges sub-meshes into one mesh, which holds only the vertices that they use. It has each vertex array that any of
/// them has, and neutral values where one lacks it.
/// </summary>
public sealed class MeshCombiner
{
    /// <summary>
    /// The six vertex lists run in step: one index means the same vertex in each, so AddVertex must
    /// append to all of them.
    /// </summary>
    private readonly List<Vector3> positions;
    private readonly List<Vector3> normals;
    private readonly List<Vector4> tangents;
    private readonly List<Vector2> uvs;
    private readonly List<Vector2> lightmapUvs;
    private readonly List<Color> colors;
    private readonly List<int> indices;

    private MeshCombiner(int vertexCount, int indexCount)
    {
        (positions, normals, tangents) = (new(vertexCount), new(vertexCount), new(vertexCount));
        (uvs, lightmapUvs, colors) = (new(vertexCount), new(vertexCount), new(vertexCount));
        indices = new(indexCount);
    }

    /// <param name="keepApart">Each entry stays a sub-mesh of its own.</param>
    public static Mesh Combine(IReadOnlyList<CombineEntry> entries, bool keepApart = false)
    {
        var indexCount = entries.Sum(entry => entry.Mesh.GetSubMesh(entry.SubMesh).IndexCount);
        // Capacity only. An entry adds no more vertices than its mesh has, nor more than it has
        // indices.
        var all = new MeshCombiner(Math.Min(entries.Sum(entry => entry.Mesh.VertexCount), indexCount), indexCount);
        // Fills the lists, so it must come before they are copied below, even when the parts
        // themselves are dropped and all indices form one sub-mesh.
        SubMesh[] parts = [.. entries.Select(all.Add)];
        return new Mesh
        {
            Positions = [.. all.positions],
            Normals = IfAnyHas(mesh => mesh.Normals, all.normals),
            Tangents = IfAnyHas(mesh => mesh.Tangents, all.tangents),
            Uvs = IfAnyHas(mesh => mesh.Uvs, all.uvs),
            LightmapUvs = IfAnyHas(mesh => mesh.LightmapUvsOrUvs, all.lightmapUvs),
            Colors = IfAnyHas(mesh => mesh.Colors, all.colors),
            Indices = [.. all.indices],
            SubMeshes = keepApart ? parts : [],
        };

        T[] IfAnyHas<T>(Func<Mesh, T[]> array, List<T> merged) =>
            entries.Any(entry => array(entry.Mesh).Length > 0) ? [.. merged] : [];
    }

    private static T At<T>(T[] array, int index, T neutral) => array.Length > 0 ? array[index] : neutral;

    private SubMesh Add(CombineEntry entry)
    {
        var (mesh, matrix) = (entry.Mesh, entry.Matrix);
        // The inverse transpose keeps normals upright to a stretched surface: doubling X halves a
        // normal's X before it is made unit length. A matrix flattened to no volume has no inverse
        // and is used as it is.
        var forNormals = Matrix4x4.Invert(matrix, out var back) ? Matrix4x4.Transpose(back) : matrix;
        var handedness = matrix.GetDeterminant() < 0 ? -1 : 1;
        var (first, count) = mesh.GetSubMesh(entry.SubMesh);
        // Leftover indices that make no whole triangle are dropped: 7 become 6. The start is read
        // before the loop appends.
        var part = new SubMesh(indices.Count, count - (count % 3));
        // From the source mesh's vertex numbers to the merged ones; null until a triangle first
        // uses the vertex.
        var numbers = new int?[mesh.VertexCount];
        for (var i = first; i < first + part.IndexCount; i += 3)
        {
            // A mirror turns triangles inside out; going round the other way turns them back.
            for (var corner = -1; corner <= 1; corner++)
            {
                // Reads i, i+1, i+2 normally, and i+2, i+1, i when mirrored.
                var vertex = mesh.Indices[i + 1 + (corner * handedness)];
                indices.Add(numbers[vertex] ??= AddVertex(vertex));
            }
        }

        return part;

        int AddVertex(int vertex)
        {
            var tangent = At(mesh.Tangents, vertex, new Vector4(1, 0, 0, 1));
            positions.Add(Vector3.Transform(mesh.Positions[vertex], matrix));
            normals.Add(Vector3.TransformNormal(At(mesh.Normals, vertex, Vector3.UnitY), forNormals).UnitOrZero());
            // Tangents lie along the surface, so they take the matrix itself, and a mirror flips
            // their handedness.
            tangents.Add(
                new(Vector3.TransformNormal(tangent.AsVector3(), matrix).UnitOrZero(), tangent.W * handedness));
            uvs.Add(At(mesh.Uvs, vertex, default));
            lightmapUvs.Add(At(mesh.LightmapUvsOrUvs, vertex, default).ScaledAndOffset(entry.LightmapScaleOffset));
            colors.Add(At(mesh.Colors, vertex, Color.White));
            return positions.Count - 1;
        }
    }
}
