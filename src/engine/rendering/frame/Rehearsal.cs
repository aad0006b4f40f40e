namespace Nexo.Rendering;

/// <summary>
/// Hands the host all that newly loaded templates could draw, so that it compiles shaders and fills the device while
/// the game is loading, and not at the first shot.
/// </summary>
public sealed class Rehearsal
{
    // Weak, because a game without a window never takes them.
    private static readonly GameStatic<Queue<WeakReference<Template>>> waiting = new(() => new());

    private readonly List<Renderer> renderers = [];
    private readonly List<DrawItem> items = [];
    private readonly Matrix4x4[] flatBones = new Matrix4x4[SkinnedMeshRenderer.MostBones];
    private readonly DynamicMesh effect = new();

    public Rehearsal() => effect.AddQuad(default, default, default, Rect.Unit, Color.Clear);

    /// <summary>The surfaces loaded since the last call, each shrunk to a point so that it covers no pixel.</summary>
    public List<DrawItem> Take()
    {
        items.Clear();
        while (waiting.Value.TryDequeue(out var loaded))
        {
            if (loaded.TryGetTarget(out var template))
            {
                template.Root.CollectInTree(renderers, includeInactive: true);
                renderers.ForEach(Add);
                renderers.Clear();
            }
        }

        return items;
    }

    internal static void Expect(Template template) => waiting.Value.Enqueue(new WeakReference<Template>(template));

    private void Add(Renderer renderer)
    {
        if ((renderer is MeshRenderer model ? model.Mesh : effect.Mesh) is not { IndexCount: > 0 } mesh)
        {
            return;
        }

        var geometry = new Geometry(mesh, default, renderer is SkinnedMeshRenderer ? flatBones : null);
        foreach (var material in renderer.Materials.OfType<Material>())
        {
            items.Add(new DrawItem(geometry, new SubMesh(0, IndexCount: 3), material, Color.Clear, default));
        }
    }
}
