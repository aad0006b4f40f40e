namespace ZarnShooter.Tools;

/// <summary>Marks an object that is not static, but whose children a splitter looks through all the same.</summary>
public sealed class ContainerObject : Component;

/// <summary>
/// Cuts the meshes under a source object into new objects, and then deactivates the source. A
/// <see cref="MaterialBatcher"/> on the same object batches each group of pieces.
/// </summary>
public partial class BaseSplitter : Component
{
    private static readonly GameStatic<int> sessionObjectID = new();

    private protected readonly List<SceneObject> staticsObject = [];
    private protected readonly List<SceneObject> nonStaticsObject = [];
    private protected readonly List<MeshData> nextSpliterData = [];
    private protected readonly List<Bounds> cellBox = [];

    /// <summary>The number of the next cell that any splitter writes.</summary>
    public static ref int SessionObjectID => ref sessionObjectID.Value;

    [Saved] public SceneObject? SourceObject { get; set; }

    /// <summary>Where the groups of pieces go; without one, under the splitter's own object.</summary>
    [Saved] public SceneObject? OutputObject { get; set; }

    /// <summary>Left out, with all that is below them.</summary>
    [Saved] public SceneObject?[] IgnoreObject { get; set; } = [];

    [Saved] public RemoveBackFace? RemoveBackFaceTool { get; set; }

    /// <summary>Objects that are not static are not cut, but sorted into the cells whole.</summary>
    [Saved] public bool OnlyStaticObject { get; set; } = true;

    /// <summary>Nothing is cut; the static objects too are sorted into the cells whole.</summary>
    [Saved] public bool ReGroupOnly { get; set; }

    /// <summary>The pieces keep their vertex colours, which art that is painted in its vertices needs.</summary>
    [Saved] public bool KeepColors { get; set; }

    public static void SetRenderer(MeshData[] pieces, Renderer renderer) =>
        Array.ForEach(pieces, piece => piece.BaseRenderer = renderer);

    public static Bounds TransformBounds(Transform transform, Bounds local) =>
        local.Transformed(transform.LocalToWorld);

    /// <summary>The box around an object's active meshes; without any, a point at the origin.</summary>
    public static Bounds GetObjectBound(SceneObject target) => target.GetAllInTree<MeshRenderer>()
        .Where(component => component.HasRigidMesh())
        .Select(component => TransformBounds(component.Transform, component.Mesh!.Bounds))
        .Aggregate(Bounds.Empty, (all, box) => all.Including(box)) is { IsEmpty: false } bounds ? bounds : default;

    /// <summary>Cuts the source.</summary>
    public virtual void Split() { }

    /// <summary>Cuts what has been read already: the source, or what an earlier splitter left over.</summary>
    public virtual void Split(MeshData[] input) { }

    /// <summary>What the last cut left for the next splitter of a chain.</summary>
    public List<MeshData> GetNextSpliterData() => nextSpliterData;

    public bool IsIgnore(SceneObject target) => IgnoreObject.Contains(target);

    public void RemoveBackFace(MeshData mesh) => RemoveBackFaceTool?.OptimizeBackFace(mesh);

    /// <summary>Finds the meshes to cut, and notes the objects that are to stay whole.</summary>
    public MeshRenderer[] GetInputMeshFilter()
    {
        staticsObject.Clear();
        nonStaticsObject.Clear();
        List<MeshRenderer> found = [];
        if (SourceObject is not null)
        {
            Visit(SourceObject, found);
        }

        return [.. found];
    }

    /// <summary>
    /// All of the source is read first, so that a mesh which cannot be cut leaves the scene as it was.
    /// </summary>
    private protected void SplitSource(bool removesBackFaces)
    {
        if (SourceObject is null)
        {
            return;
        }

        List<MeshData> input = [];
        foreach (var component in GetInputMeshFilter().Where(component => component.HasRigidMesh()))
        {
            component.RequireMaterials();
            var pieces = MeshData.GetMeshData(component)!;
            SetRenderer(pieces, component);
            input.AddRange(pieces);
        }

        if (removesBackFaces)
        {
            input.ForEach(RemoveBackFace);
        }

        Split([.. input]);
        SourceObject.Active = false;
    }

    private void Visit(SceneObject target, List<MeshRenderer> found)
    {
        if (IsIgnore(target))
        {
            return;
        }

        if (ReGroupOnly)
        {
            staticsObject.AddRange(target.IsStatic ? [target] : []);
        }
        else if (target.Get<DetailGroup>() is { } group)
        {
            var finest = group.Levels.Take(1).SelectMany(level => level.Renderers);
            found.AddRange(finest.Select(renderer => renderer.Owner).Distinct().SelectMany(SourceMeshes.On));
            return;
        }
        else
        {
            found.AddRange(SourceMeshes.On(target));
        }

        foreach (var child in target.ActiveChildren())
        {
            if (OnlyStaticObject && !child.IsStatic && child.Get<ContainerObject>() is null)
            {
                nonStaticsObject.AddRange(IsIgnore(child) ? [] : [child]);
            }
            else
            {
                Visit(child, found);
            }
        }
    }
}
