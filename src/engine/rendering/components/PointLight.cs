namespace Nexo.Rendering;

/// <summary>A lamp or a flash. It casts no shadow, and each object takes only the few that reach it best.</summary>
public sealed class PointLight : Component
{
    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public float Intensity { get; set; } = 1;

    /// <summary>The distance at which its light has faded to nothing.</summary>
    [Saved] public float Range { get; set; } = 8;

    protected override void OnEnable() => Stage.Current.Lights.Add(this);

    protected override void OnDisable() => Stage.Current.Lights.Remove(this);
}
