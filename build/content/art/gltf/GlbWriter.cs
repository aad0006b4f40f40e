using System.Runtime.InteropServices;
using Nexo;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// Writes a model as binary glTF 2.0. A material is written as its asset path only, so that all models share the
/// few that there are.
/// </summary>
internal sealed class GlbWriter
{
    private readonly ModelRoot file = ModelRoot.CreateModel();
    private readonly Dictionary<Model, Node> nodes = [];
    private readonly Dictionary<string, Material> materials = [];

    public static byte[] Write(Model model)
    {
        var writer = new GlbWriter();
        writer.file.Asset.Generator = "Zarn Shooter";
        writer.file.DefaultScene = writer.file.UseScene(0);
        writer.AddNode(model, writer.file.DefaultScene);
        var drawn = model.Tree.Where(node => node.Faces.Count > 0).ToList();
        if (drawn.CountBy(node => node.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
        {
            throw new InvalidOperationException($"\"{model.Name}\" has several meshes named \"{repeated}\".");
        }

        drawn.ForEach(writer.AddMesh);
        model.Clips.ForEach(new ClipWriter(model, writer.file, writer.nodes).Write);
        return [.. writer.file.WriteGLB()];
    }

    private void AddNode(Model model, IVisualNodeContainer parent)
    {
        var node = nodes[model] = parent.CreateNode(model.Name);
        node.LocalTransform =
            new AffineTransform(model.Scale, GltfSpace.Convert(model.Rotation), GltfSpace.Convert(model.Position));
        foreach (var child in model.Children)
        {
            AddNode(child, node);
        }
    }

    private void AddMesh(Model model)
    {
        var bones = BonesOf(model);
        var mesh = nodes[model].Mesh = file.CreateMesh(model.Name);
        foreach (var (material, vertices, indices) in Surface.Of(model.Faces))
        {
            var primitive = mesh.CreatePrimitive();
            primitive.Material = MaterialFor(material);
            primitive.IndexAccessor = file.CreateAccessor();
            primitive.IndexAccessor.SetIndexData(
                View(GltfSpace.ConvertTriangles(indices), BufferMode.ELEMENT_ARRAY_BUFFER),
                0,
                indices.Count,
                IndexEncodingType.UNSIGNED_INT);

            Set("POSITION", AttributeFormat.Float3, vertex => GltfSpace.Convert(vertex.Corner.Position));
            Set("NORMAL", AttributeFormat.Float3, vertex => GltfSpace.Convert(vertex.Normal));
            Set("TEXCOORD_0", AttributeFormat.Float2, vertex => vertex.Corner.Uv!.Value);
            Set("COLOR_0", AttributeFormat.Float4, vertex => vertex.Corner.Color.ToLinear());
            if (bones.Count > 0)
            {
                Set("JOINTS_0", (DimensionType.VEC4, EncodingType.UNSIGNED_BYTE), vertex => Joints(vertex, bones));
                Set("WEIGHTS_0", AttributeFormat.Float4, Shares);
            }

            void Set<T>(string name, AttributeFormat format, Func<Vertex, T> select)
                where T : unmanaged
            {
                var accessor = file.CreateAccessor();
                var view = View([.. vertices.Select(select)], BufferMode.ARRAY_BUFFER);
                accessor.SetVertexData(view, 0, vertices.Count, format);
                primitive.SetVertexAccessor(name, accessor);
            }
        }

        if (bones.Count > 0)
        {
            var skin = nodes[model].Skin = file.CreateSkin(model.Name);
            skin.BindJoints([.. bones.Select(bone => (nodes[bone], GltfSpace.Convert(MeshToBone(model, bone))))]);
        }
    }

    /// <summary>In the skeleton's order, so that meshes made on like skeletons can stand in for each other.</summary>
    private List<Model> BonesOf(Model model)
    {
        var weights = model.Faces.SelectMany(face => face.Corners).Select(corner => corner.Weights).ToList();
        var bones = weights.SelectMany(each => each?.Pulls ?? []).Select(pull => pull.Bone).Distinct().ToList();
        if (bones.Count > 0 && weights.Contains(null))
        {
            throw new InvalidOperationException($"\"{model.Name}\" is skinned, but part of it is bound to no bone.");
        }

        return bones.Find(bone => !nodes.ContainsKey(bone)) is { } stray
            ? throw new InvalidOperationException($"\"{model.Name}\" follows \"{stray.Name}\" of another model.")
            : [.. nodes.Keys.Where(bones.Contains)];
    }

    private static Matrix4x4 MeshToBone(Model mesh, Model bone)
    {
        Matrix4x4.Invert(bone.ToModel, out var toBone);

        // glTF asks for an exact 1, which inverting may miss.
        return (mesh.ToModel * toBone) with { M44 = 1 };
    }

    /// <summary>Four indices of a byte each, the first in the lowest.</summary>
    private static uint Joints(Vertex vertex, List<Model> bones) =>
        vertex.Corner.Weights!.Pulls.Reverse()
            .Aggregate(0u, (packed, pull) => (packed << 8) | checked((byte)bones.IndexOf(pull.Bone)));

    private static Vector4 Shares(Vertex vertex) =>
        new([.. vertex.Corner.Weights!.Pulls.Select(pull => pull.Share), 0, 0, 0]);

    private Material MaterialFor(string path)
    {
        if (!materials.TryGetValue(path, out var material))
        {
            material = materials[path] = file.CreateMaterial(path);
            material.InitializePBRMetallicRoughness();
            material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        }

        return material;
    }

    private BufferView View<T>(T[] items, BufferMode use)
        where T : unmanaged =>
        file.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: use);
}
