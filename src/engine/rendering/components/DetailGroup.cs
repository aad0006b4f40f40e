namespace Nexo.Rendering;

/// <summary>The renderers that show a thing to cameras within some distance of it.</summary>
public sealed record DetailLevel
{
    public float Within { get; set; } = float.PositiveInfinity;

    public Renderer[] Renderers { get; set; } = [];
}

/// <summary>Several likenesses of one thing, of which a camera sees the first that it is near enough for.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>The most detailed first. They are read when the group is enabled.</summary>
    [Saved] public DetailLevel[] Levels { get; set; } = [];

    internal bool Shows(Renderer renderer, Camera camera)
    {
        var distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        foreach (var level in Levels)
        {
            if (distance <= level.Within)
            {
                return Array.IndexOf(level.Renderers, renderer) >= 0;
            }
        }

        return false;
    }

    protected override void OnEnable() => PutRenderersIn(this);

    protected override void OnDisable() => PutRenderersIn(null);

    // Pooled actors come and go during play, so this allocates nothing.
    private void PutRenderersIn(DetailGroup? group)
    {
        foreach (var level in Levels)
        {
            foreach (var renderer in level.Renderers)
            {
                renderer.Detail = group;
            }
        }
    }
}
