using Nexo.Rendering;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Nexo;

/// <summary>
/// Loads a ".glb" file as a template with an object for each node and the meshes as its parts. A material's name is
/// the path of the material asset to draw with.
/// </summary>
internal sealed class GlbImporter(AssetFile file)
{
    private readonly OrderedDictionary<Gltf.Node, SceneObject> objects = [];
    private readonly OrderedDictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];

    public static Asset Import(AssetFile file) => new GlbImporter(file).Read();

    private Template Read()
    {
        // Checking a model takes as long as reading it, and the content build has done it.
        var validation = file.Library.Audit is null ? ValidationMode.Skip : ValidationMode.Strict;
        var model = Gltf.ModelRoot.ParseGLB(file.Bytes, validation);
        if (model.DefaultScene?.VisualChildren.ToArray() is not [var top])
        {
            throw new FormatException("a model needs a scene with exactly one root node");
        }

        var root = SceneObject.Dormant(top.Name ?? "");
        ReadNode(top, root);
        foreach (var (node, target) in objects.Where(entry => entry.Key.Mesh is not null))
        {
            var renderer = node.Skin is { } skin ? AddSkinned(skin, target) : target.Add<MeshRenderer>();
            renderer.Mesh = MeshOf(node);
            renderer.Materials = [.. node.Mesh.Primitives.Select(primitive => MaterialAt(primitive.Material?.Name))];
        }

        return new Template(root, [.. meshes.Values, .. model.LogicalAnimations.Select(GltfClipReader.Read)]);
    }

    private void ReadNode(Gltf.Node node, SceneObject target)
    {
        objects[node] = target;
        var pose = node.LocalTransform.GetDecomposed();
        target.Transform.SetLocal(GltfSpace.Convert(pose.Translation), GltfSpace.Convert(pose.Rotation), pose.Scale);
        foreach (var child in node.VisualChildren)
        {
            ReadNode(child, new SceneObject(child.Name ?? "", target.Transform));
        }
    }

    private SkinnedMeshRenderer AddSkinned(Gltf.Skin skin, SceneObject target) =>
        target.Add<SkinnedMeshRenderer>(
            added => added.Bones = [.. skin.Joints.Select(bone => objects[bone].Transform)]);

    private Mesh MeshOf(Gltf.Node node)
    {
        if (!meshes.TryGetValue((node.Mesh, node.Skin), out var mesh))
        {
            mesh = meshes[(node.Mesh, node.Skin)] = GltfMeshReader.Read(node.Mesh, node.Skin);
        }

        return mesh;
    }

    private Material MaterialAt(string? path) =>
        file.Library.Resolve(path ?? "", typeof(Material)) as Material
        ?? throw new FormatException($"there is no material \"{path}\"");
}
