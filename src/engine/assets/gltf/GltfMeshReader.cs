/*
 * Builds one engine mesh from all primitives of a glTF mesh. Read starts with an empty mesh, and
 * Append adds each primitive's vertices, triangles and sub-mesh at the end of its arrays. Bind
 * poses come from the skin, and the joined result is checked last.
 */
using Nexo.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Nexo;

/// <summary>Joins the primitives of a glTF mesh into one mesh, with a sub-mesh for each.</summary>
internal static class GltfMeshReader
{
    public static Mesh Read(Gltf.Mesh source, Gltf.Skin? skin)
    {
        var mesh = new Mesh { Name = source.Name ?? "" };
        foreach (var primitive in source.Primitives)
        {
            Append(primitive, mesh);
        }

        mesh.BindPoses = [.. skin?.InverseBindMatrices.Select(GltfSpace.Convert) ?? []];
        return mesh.FindFault() is { } fault ? throw new FormatException($"mesh \"{mesh.Name}\": {fault}") : mesh;
    }

    private static void Append(Gltf.MeshPrimitive primitive, Mesh mesh)
    {
        // A primitive's indices count from its own first vertex, so they are shifted by the
        // vertices already joined: after 4 of them, index 0 becomes 4. This must be read before
        // Positions grows.
        var first = mesh.Positions.Length;
        var indices = GltfSpace.ConvertTriangles(
            primitive.GetTriangleIndices().SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }));
        // Needs the old length of Indices as its start: after 6 indices, 3 more give (6, 3).
        mesh.SubMeshes = [.. mesh.SubMeshes, new SubMesh(mesh.Indices.Length, indices.Length)];
        mesh.Indices = [.. mesh.Indices, .. indices.Select(index => first + index)];

        mesh.Positions = [.. mesh.Positions, .. Directions("POSITION")];
        mesh.Normals = [.. mesh.Normals, .. Directions("NORMAL")];
        mesh.Uvs = [.. mesh.Uvs, .. Values("TEXCOORD_0", data => data.AsVector2Array())];
        mesh.LightmapUvs = [.. mesh.LightmapUvs, .. Values("TEXCOORD_1", data => data.AsVector2Array())];
        mesh.Colors = [.. mesh.Colors, .. Values("COLOR_0", data => data.AsColorArray().Select(Color.FromLinear))];
        mesh.BoneWeights = [.. mesh.BoneWeights, .. Quadruples("JOINTS_0").Zip(Quadruples("WEIGHTS_0"), ToWeights)];

        // A primitive without the attribute adds nothing to its list, not even blanks for its
        // vertices.
        IEnumerable<T> Values<T>(string name, Func<Gltf.Accessor, IEnumerable<T>> read) =>
            primitive.GetVertexAccessor(name) is { } accessor ? read(accessor) : [];

        IEnumerable<Vector3> Directions(string name) =>
            Values(name, data => data.AsVector3Array().Select(GltfSpace.Convert));

        IEnumerable<Vector4> Quadruples(string name) => Values(name, data => data.AsVector4Array());
    }

    private static BoneWeights ToWeights(Vector4 bones, Vector4 shares) =>
        new((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, shares);
}
