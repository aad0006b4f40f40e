namespace ZarnShooter.Tools;

/// <summary>How the tools find their input. They work on dormant trees as well as on those in play.</summary>
internal static class SourceMeshes
{
    /// <summary>An object's own mesh renderers. A skinned one has no fixed shape to work on.</summary>
    public static IEnumerable<MeshRenderer> On(SceneObject target) =>
        target.Components.ToArray().OfType<MeshRenderer>().Where(renderer => renderer is not SkinnedMeshRenderer);

    public static bool HasRigidMesh(this MeshRenderer renderer) =>
        renderer is { Mesh: not null } and not SkinnedMeshRenderer;

    public static IEnumerable<SceneObject> ActiveChildren(this SceneObject parent) =>
        parent.Transform.Children.ToArray().Select(child => child.Owner).Where(child => child.ActiveInTree);

    public static void RequireMaterials(this MeshRenderer renderer)
    {
        var count = renderer.Mesh!.SubMeshCount;
        if (renderer.Materials.Take(count).OfType<Material>().Count() < count)
        {
            throw new InvalidOperationException($"{renderer} needs a material for each of its {count} sub-meshes.");
        }
    }
}
