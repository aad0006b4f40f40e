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

    /// <summary>In and near the box. The build lowers it if the level would not fit one lightmap.</summary>
    [Saved] public float TexelsPerMetre { get; set; } = 8;

    /// <summary>How much more light signs, windows and whatever else glows give than they show.</summary>
    [Saved] public float Glow { get; set; } = 3;

    public Bounds Area => Bounds.Around(Center, Size);

    /// <summary>The template that the build makes.</summary>
    public string CellsPath => $"baked/{Key}/Cells";

    public string DayPath => $"baked/{Key}/Day";

    public string NightPath => $"baked/{Key}/Night";

    /// <summary>Without one the level is only batched.</summary>
    public SceneLighting? Lighting => Owner.GetInTree<SceneLighting>();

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
        List<Component> replaced = [.. Covered<MeshRenderer>()];
        if (Lighting is { } lighting)
        {
            lighting.Bakes = (BuiltInAssets.Require<BakedLight>(DayPath), BuiltInAssets.Require<BakedLight>(NightPath));
            replaced.AddRange(Covered<PointLight>());
        }

        replaced.ForEach(component => component.DestroyNow());
        cells.Spawn(Transform);
    }

    private static IEnumerable<SceneObject> StaticTree(SceneObject top) =>
        top.IsStatic ? top.ActiveChildren().SelectMany(StaticTree).Prepend(top) : [];
}
