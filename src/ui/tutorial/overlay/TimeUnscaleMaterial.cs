using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.UI;

/// <summary>Keeps a material's clock going while the game is paused.</summary>
public sealed class TimeUnscaleMaterial : Component
{
    internal const float SecondsPerUnit = 20;
    private const float WrapsAt = 4;

    private bool isInitialized;

    [Saved] public Material? UnscaleTimeMaterial { get; set; }

    public void InitShader() => isInitialized |= UnscaleTimeMaterial is not null;

    protected override void OnFrame()
    {
        if (isInitialized)
        {
            UnscaleTimeMaterial?.TimeUnscale = (float)(GameTime.UnscaledElapsed / SecondsPerUnit % WrapsAt);
        }
    }
}
