namespace ZarnShooter.Tools;

/// <summary>
/// Keeps a renderer's place in the lightmaps, and gives it back to the renderer when the level loads.
/// </summary>
public sealed class LightmapRendererData : Component
{
    private const string LitShader = "Lightweight Render Pipeline/Simple Lit";

    [Saved] public int LightmapIndex { get; set; } = Renderer.NoLightmap;

    [Saved] public Vector4 LightmapScaleOffset { get; set; } = Renderer.WholeLightmap;

    /// <summary>On a static object this also makes the material a lit one, for all who share it.</summary>
    public void RefreshLM()
    {
        if (Owner.Get<Renderer>() is not { } renderer)
        {
            return;
        }

        (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (LightmapIndex, LightmapScaleOffset);
        if (Owner.IsStatic)
        {
            renderer.Material?.Shader = Shader.Named(LitShader);
        }
    }

    protected override void OnCreate() => RefreshLM();
}

/// <summary>Refreshes every <see cref="LightmapRendererData"/> on its object and the active ones below it.</summary>
public sealed class LightmapRenderer : Component
{
    protected override void OnCreate() => Owner.GetAllInTree<LightmapRendererData>().ForEach(data => data.RefreshLM());
}
