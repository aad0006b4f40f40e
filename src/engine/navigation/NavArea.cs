namespace Nexo.Navigation;

/// <summary>
/// Asks for the ground in a box around its object to be baked for agents, from the scene's static colliders. The
/// largest connected piece of ground in the box is kept. A scene has at most one.
/// </summary>
public sealed class NavArea : Component
{
    private Pathfinder? paths;

    [Saved] public Vector3 Size { get; set; } = new(72, 20, 72);

    /// <summary>The layers whose colliders count, as ground and as obstacles.</summary>
    [Saved] public LayerMask Layers { get; set; } = LayerMask.All;

    [Saved] public float AgentRadius { get; set; } = 0.4f;

    [Saved] public float AgentHeight { get; set; } = 1.8f;

    [Saved] public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground that can be walked on, in degrees.</summary>
    [Saved] public float MaxSlope { get; set; } = 40;

    /// <summary>Set before the area is enabled, it replaces what the content build baked for the scene.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>Where a scene's baked grid lies among the built-in assets.</summary>
    public static string AssetPathOf(string sceneName) => $"navigation/{sceneName}";

    protected override void OnEnable()
    {
        Grid ??= BuiltInAssets.Require<NavGrid>(AssetPathOf(Scenes.CurrentName));
        Crowd.Current.Paths = paths = new Pathfinder(Grid);
    }

    protected override void OnDisable()
    {
        if (Crowd.Current.Paths == paths)
        {
            Crowd.Current.Paths = null;
        }
    }
}
