namespace ZarnShooter.Tools;

/// <summary>
/// On the root of a static template, asks the content build to cut its scenery into batched cells and to bake its
/// light. In play those take the place of the static meshes and lamps; colliders and all else stay as written.
/// </summary>
public sealed class BakedLevel : Component
{
    /// <summary>The name of the template's file, by which the results are found.</summary>
    [Saved] public string Key { get; set; } = "";

    /// <summary>The middle of the box in which cameras and actors move.</summary>
    [Saved] public Vector3 Center { get; set; }

    [Saved] public Vector3 Size { get; set; } = new(40, 4, 40);

    /// <summary>How many cells the box is cut into along X, and along Z. The outer ones go on to the horizon.</summary>
    [Saved] public int Cells { get; set; } = 4;

    public Bounds Area => Bounds.Around(Center, Size);

    /// <summary>The template that the build makes.</summary>
    public string CellsPath => $"baked/{Key}/Cells";

    /// <summary>The enabled components that the bake stands for: those on static objects, all the way down.</summary>
    public IEnumerable<T> Covered<T>()
        where T : Component =>
        StaticTree(Owner).SelectMany(each => each.Components.ToArray().OfType<T>())
            .Where(component => component.Enabled && component is not SkinnedMeshRenderer);

    protected override void OnCreate()
    {
        if (!Enabled)
        {
            return;
        }

        var cells = BuiltInAssets.Require<Template>(CellsPath);
        foreach (var replaced in Covered<MeshRenderer>().ToArray())
        {
            replaced.DestroyNow();
        }

        cells.Spawn(Transform);
    }

    private static IEnumerable<SceneObject> StaticTree(SceneObject top) =>
        top.IsStatic ? top.ActiveChildren().SelectMany(StaticTree).Prepend(top) : [];
}
