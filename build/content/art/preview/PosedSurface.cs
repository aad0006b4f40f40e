/*
 * Turns the mesh renderers under a scene object into plain triangles in world space. Of walks the
 * tree lazily, drops what IsShown rejects and sends each index of a sub-mesh through Pose, so a
 * vertex shared by triangles is repeated for each of them.
 */
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A sub-mesh as it stands in the world, bent by its bones: three vertices a triangle.</summary>
internal sealed record PosedSurface(Material Material, Vertex[] Vertices)
{
    public static IEnumerable<PosedSurface> Of(SceneObject root)
    {
        foreach (var renderer in root.GetAllInTree<MeshRenderer>(includeInactive: true).Where(IsShown))
        {
            var mesh = renderer.Mesh!;
            // Materials and sub-meshes pair up by position. Materials beyond the last sub-mesh are
            // dropped, and a sub-mesh without a material yields nothing.
            foreach (var (index, material) in renderer.Materials.Take(mesh.SubMeshCount).Index())
            {
                var (first, count) = mesh.GetSubMesh(index);
                if (material is not null)
                {
                    var vertices = mesh.Indices.Skip(first).Take(count).Select(vertex => Pose(renderer, vertex));
                    yield return new PosedSurface(material, [.. vertices]);
                }
            }
        }
    }

    private static bool IsShown(MeshRenderer renderer) =>
        renderer is { Enabled: true, Mesh: not null } && IsActive(renderer.Transform);

    /// <summary>
    /// Climbs to the root, since an active object under an inactive parent is hidden too.
    /// </summary>
    private static bool IsActive(Transform? node) => node is null || (node.Owner.Active && IsActive(node.Parent));

    private static Vertex Pose(MeshRenderer renderer, int index)
    {
        var mesh = renderer.Mesh!;
        var toWorld = renderer.Transform.LocalToWorld;
        if (renderer is SkinnedMeshRenderer { Bones: [_, ..] bones })
        {
            // The weighted sum of the bone matrices replaces the renderer's own transform. The
            // weights have to add up to 1, or the point is scaled towards or away from the world's
            // origin.
            toWorld = Enumerable.Range(0, BoneWeights.Count)
                .Select(slot => mesh.BoneWeights[index][slot])
                .Select(pull => mesh.BindPoses[pull.Bone] * bones[pull.Bone]!.LocalToWorld * pull.Weight)
                .Aggregate(Matrix4x4.Add);
        }

        var color = renderer.Color * (mesh.Colors is [] ? Color.White : mesh.Colors[index]);
        var normal = mesh.Normals is [] ? Vector3.UnitY : mesh.Normals[index];
        return new Vertex(
            new Corner(Vector3.Transform(mesh.Positions[index], toWorld), color, mesh.Uvs.ElementAtOrDefault(index)),
            Vector3.Normalize(Vector3.TransformNormal(normal, toWorld)));
    }
}
