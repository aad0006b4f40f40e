namespace Nexo.Rendering;

/// <summary>Says how the game is rendered. The project names the one that it starts with.</summary>
public abstract class RenderPipelineAsset : DataAsset
{
    private static readonly GameStatic<RenderPipelineAsset?> active = new(() => ProjectSettings.Current.RenderPipeline);

    /// <summary>Null when the project names none; the game is then drawn with the lightweight defaults.</summary>
    public static RenderPipelineAsset? Active
    {
        get => active.Value;
        set => active.Value = value;
    }
}

/// <summary>Forward rendering in one pass for each camera.</summary>
public sealed class LightweightPipelineAsset : RenderPipelineAsset
{
    /// <summary>How many point lights may shine on one object, up to <see cref="LightSet.Capacity"/>.</summary>
    [Saved] public int LightsPerObject { get; set; } = LightSet.Capacity;
}
