/*
 * Builds a glTF model in memory and serialises it to GLB bytes. A caller creates meshes and nodes
 * through Root, fills them with AddPrimitive, adds further vertex attributes with Set if needed,
 * and ends with ToBytes. Each array gets a buffer view and an accessor of its own, and materials
 * are shared by path across the whole file.
 */
using System.Runtime.InteropServices;
using Nexo;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// A binary glTF 2.0 file in the making. A material is written as its asset path only, so that all models share the
/// few that there are.
/// </summary>
internal sealed class GlbFile
{
    private readonly Dictionary<string, Material> materials = [];

    public GlbFile()
    {
        Root.Asset.Generator = "Zarn Shooter";
        // Scene 0 is made the default here, so callers can hang nodes on DefaultScene at once.
        Root.DefaultScene = Root.UseScene(0);
    }

    public ModelRoot Root { get; } = ModelRoot.CreateModel();

    public byte[] ToBytes() => [.. Root.WriteGLB()];

    /// <summary>Adds a sub-mesh with the vertex arrays that all our models have, given in the engine's terms.</summary>
    public MeshPrimitive AddPrimitive(
        Mesh mesh, string material, IReadOnlyList<int> indices,
        IEnumerable<(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)> vertices)
    {
        // The vertices are walked once for each attribute below, so the sequence must give the
        // same items in the same order every time.
        var primitive = mesh.CreatePrimitive();
        primitive.Material = MaterialFor(material);
        primitive.IndexAccessor = Root.CreateAccessor();
        // The count is taken from the input, so the converted triangles must be just as many, 32
        // bits each.
        primitive.IndexAccessor.SetIndexData(
            View(GltfSpace.ConvertTriangles(indices), BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Count,
            IndexEncodingType.UNSIGNED_INT);

        Set(primitive, "POSITION", AttributeFormat.Float3, vertices.Select(each => GltfSpace.Convert(each.Position)));
        Set(primitive, "NORMAL", AttributeFormat.Float3, vertices.Select(each => GltfSpace.Convert(each.Normal)));
        Set(primitive, "TEXCOORD_0", AttributeFormat.Float2, vertices.Select(each => each.Uv));
        Set(primitive, "COLOR_0", AttributeFormat.Float4, vertices.Select(each => each.Color.ToLinear()));
        return primitive;
    }

    /// <summary>
    /// The items are written as they lie in memory, so T must match the format: Float3 needs 12
    /// bytes an item, and three of them make a 36-byte view.
    /// </summary>
    public void Set<T>(MeshPrimitive primitive, string name, AttributeFormat format, IEnumerable<T> values)
        where T : unmanaged
    {
        T[] items = [.. values];
        var accessor = Root.CreateAccessor();
        accessor.SetVertexData(View(items, BufferMode.ARRAY_BUFFER), 0, items.Length, format);
        primitive.SetVertexAccessor(name, accessor);
    }

    private Material MaterialFor(string path)
    {
        if (!materials.TryGetValue(path, out var material))
        {
            material = materials[path] = Root.CreateMaterial(path);
            material.InitializePBRMetallicRoughness();
            // glTF takes a missing metallic factor as 1, which is full metal.
            material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        }

        return material;
    }

    private BufferView View<T>(T[] items, BufferMode use)
        where T : unmanaged =>
        Root.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: use);
}
