using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>The variant of a material for one quality tier.</summary>
public sealed class MaterialOverrideInfo
{
    public Material? Material { get; set; }

    public GPUPerformance Performance { get; set; }
}

/// <summary>Swaps one material of its object's renderer for the variant of the device's tier, if it has one.</summary>
public sealed class MaterialOptimize : Component
{
    [Saved] public Material? BaseMaterial { get; set; }

    [Saved] public MaterialOverrideInfo[] MaterialOverrides { get; set; } = [];

    protected override void OnStart()
    {
        if (LightweightRPSystem.ActiveTier is not { } tier)
        {
            return;
        }

        var renderer = Owner.Require<Renderer>();
        var variant = Array.Find(MaterialOverrides, entry => entry.Material is not null && entry.Performance == tier);
        if (variant is not null)
        {
            // A new array, because other renderers may share the old one.
            renderer.Materials = Array.ConvertAll(
                renderer.Materials, material => material == BaseMaterial ? variant.Material : material);
        }
    }
}
