/*
 * Turns a model tree into the bytes of a binary glTF file. Write first creates a node for every
 * part, because skins and animations refer to nodes, then a mesh for each part with faces, and
 * last the clips. A mesh whose corners carry weights also gets joints, weights and a skin, all
 * three relying on the bone order from BonesOf. The file and the node dictionary are shared by
 * these steps, and each call starts with fresh ones.
 */
using Nexo;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Writes a model with its skins and clips as a <see cref="GlbFile"/>.</summary>
internal sealed class GlbWriter
{
    private readonly GlbFile file = new();
    private readonly Dictionary<Model, Node> nodes = [];

    public static byte[] Write(Model model)
    {
        var writer = new GlbWriter();
        writer.AddNode(model, writer.file.Root.DefaultScene);
        var drawn = model.Tree.Where(node => node.Faces.Count > 0).ToList();
        if (drawn.CountBy(node => node.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
        {
            throw new InvalidOperationException($"\"{model.Name}\" has several meshes named \"{repeated}\".");
        }

        drawn.ForEach(writer.AddMesh);
        model.Clips.ForEach(new ClipWriter(model, writer.file.Root, writer.nodes).Write);
        return writer.file.ToBytes();
    }

    private void AddNode(Model model, IVisualNodeContainer parent)
    {
        // Parents are entered before their children and nothing is removed, so the dictionary's
        // keys list the nodes in tree order. BonesOf takes the order of the joints from them.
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
        var mesh = nodes[model].Mesh = file.Root.CreateMesh(model.Name);
        foreach (var (material, vertices, indices) in Surface.Of(model.Faces))
        {
            var primitive = file.AddPrimitive(mesh, material, indices, vertices.Select(vertex =>
                (vertex.Corner.Position, vertex.Normal, vertex.Corner.Uv!.Value, vertex.Corner.Color)));
            if (bones.Count > 0)
            {
                // An index counts within this mesh's bones, the list that the skin binds below.
                // Pulls on bones 3 and 5 pack to 0x0503, read as 3, 5, 0, 0. An index above 255
                // throws instead of wrapping round.
                var joints = vertices.Select(vertex => Joints(vertex, bones));
                file.Set(primitive, "JOINTS_0", (DimensionType.VEC4, EncodingType.UNSIGNED_BYTE), joints);
                file.Set(primitive, "WEIGHTS_0", AttributeFormat.Float4, vertices.Select(Shares));
            }
        }

        if (bones.Count > 0)
        {
            var skin = nodes[model].Skin = file.Root.CreateSkin(model.Name);
            skin.BindJoints([.. bones.Select(bone => (nodes[bone], GltfSpace.Convert(MeshToBone(model, bone))))]);
        }
    }

    /// <summary>In the skeleton's order, so that meshes made on like skeletons can stand in for each other.</summary>
    private List<Model> BonesOf(Model model)
    {
        // A corner without weights gives null. If all are null the mesh is rigid and the list of
        // bones comes out empty; a mixture is refused.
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
        // Vectors are rows here, so the product reads from left to right: from the mesh to the
        // model, then into the bone's own space, with everything as modelled.
        Matrix4x4.Invert(bone.ToModel, out var toBone);

        // glTF asks for an exact 1, which inverting may miss.
        return (mesh.ToModel * toBone) with { M44 = 1 };
    }

    /// <summary>Four indices of a byte each, the first in the lowest.</summary>
    private static uint Joints(Vertex vertex, List<Model> bones) =>
        vertex.Corner.Weights!.Pulls.Reverse()
            .Aggregate(0u, (packed, pull) => (packed << 8) | checked((byte)bones.IndexOf(pull.Bone)));

    /// <summary>
    /// In the same order as Joints, so each share meets its bone. The three zeros fill up to the
    /// four numbers that Vector4 needs: a single pull of 1 gives (1, 0, 0, 0), and with four pulls
    /// the zeros are left over.
    /// </summary>
    private static Vector4 Shares(Vertex vertex) =>
        new([.. vertex.Corner.Weights!.Pulls.Select(pull => pull.Share), 0, 0, 0]);
}
