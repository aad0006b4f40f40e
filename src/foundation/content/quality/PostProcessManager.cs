using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>Turns its object's post-processing on for the High tier, and off for the others.</summary>
public sealed class PostProcessManager : Component
{
    protected override void OnStart()
    {
        if (LightweightRPSystem.ActiveTier is { } tier)
        {
            var isAffordable = tier == GPUPerformance.High;
            Owner.Get<PostProcessVolume>()?.Enabled = isAffordable;
            Owner.Get<PostProcessLayer>()?.Enabled = isAffordable;
        }
    }
}
