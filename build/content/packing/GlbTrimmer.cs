/*
 * Rebuilds a GLB through a fresh GlbFile, walking the default scene from its roots down. Each node
 * is recreated with its name and local transform, and its mesh follows unless the name is among
 * the dropped ones. Index and vertex data are copied as raw bytes, while a material keeps only its
 * name.
 */
using SharpGLTF.Schema2;

namespace ZarnShooter.ContentBuilder;

/// <summary>Copies a model without some of its meshes. Every node stays, since templates hang things on them.</summary>
internal sealed class GlbTrimmer(IReadOnlySet<string> dropped)
{
    private readonly GlbFile copy = new();
    /// <summary>
    /// From source mesh to its copy, so that a mesh placed by several nodes is written once and
    /// stays shared.
    /// </summary>
    private readonly Dictionary<Mesh, Mesh> meshes = [];

    /// <summary>A model with skins or clips comes back as it is.</summary>
    public static byte[] Without(byte[] glb, IReadOnlySet<string> meshNames)
    {
        var model = ModelRoot.ParseGLB(glb);
        // CopyNodes carries over neither skins nor clips, so such a model keeps even the meshes
        // that were to go.
        return model.LogicalSkins.Count + model.LogicalAnimations.Count > 0
            ? glb
            : new GlbTrimmer(meshNames).Write(model.DefaultScene);
    }

    private byte[] Write(Scene scene)
    {
        CopyNodes(scene, copy.Root.DefaultScene);
        return copy.ToBytes();
    }

    private void CopyNodes(IVisualNodeContainer from, IVisualNodeContainer to)
    {
        foreach (var node in from.VisualChildren)
        {
            var twin = to.CreateNode(node.Name);
            twin.LocalTransform = node.LocalTransform;
            // A mesh without a name is looked up as the empty string.
            if (node.Mesh is { } mesh && !dropped.Contains(mesh.Name ?? ""))
            {
                twin.Mesh = meshes.GetValueOrDefault(mesh) ?? (meshes[mesh] = Copy(mesh));
            }

            CopyNodes(node, twin);
        }
    }

    private Mesh Copy(Mesh mesh)
    {
        var twin = copy.Root.CreateMesh(mesh.Name);
        foreach (var from in mesh.Primitives)
        {
            var to = twin.CreatePrimitive();
            to.DrawPrimitiveType = from.DrawPrimitiveType;
            to.Material = copy.Root.CreateMaterial(from.Material?.Name);
            to.IndexAccessor = from.IndexAccessor is { } indices ? Copy(indices) : null;
            foreach (var (name, values) in from.VertexAccessors)
            {
                to.SetVertexAccessor(name, Copy(values));
            }
        }

        return twin;
    }

    private Accessor Copy(Accessor accessor)
    {
        var from = accessor.SourceBufferView;
        var use = from.IsIndexBuffer ? BufferMode.ELEMENT_ARRAY_BUFFER : BufferMode.ARRAY_BUFFER;
        // The whole view is copied with its stride, so the accessor's own offset, count and format
        // below still fit. Accessors that share one interleaved view each get a full copy of it.
        var view = copy.Root.UseBufferView(from.Content.ToArray(), byteStride: from.ByteStride, target: use);
        var twin = copy.Root.CreateAccessor();
        twin.SetData(view, accessor.ByteOffset, accessor.Count, accessor.Format);
        return twin;
    }
}
