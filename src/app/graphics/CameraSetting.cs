using Nexo.Rendering;
using static ZarnShooter.App.GraphicsOptions;

namespace ZarnShooter.App;

/// <summary>
/// Sets the post-processing of the camera on its object as the player has chosen. It stands after the object's
/// PostProcessManager, so that the player has the last word on every tier.
/// </summary>
internal sealed class CameraSetting : GraphicsSetting
{
    private const int HighTierSamples = 4;
    private const float ExposureRange = 0.1f;

    protected override bool Hears(string eventName) => !IsForLight(eventName);

    protected override void Apply()
    {
        var layer = Owner.Require<PostProcessLayer>();
        var volume = Owner.Require<PostProcessVolume>();
        layer.AntiAliasing = IsOn(GraphicsSwitch.FXAA) ? AntiAliasing.FastApproximate : AntiAliasing.None;

        // Under the same switch, so that a slow chip that is rated High can be rid of it.
        layer.Samples = IsHighTier && IsOn(GraphicsSwitch.FXAA) ? HighTierSamples : 1;
        Apply(volume.Profile);
        layer.Enabled = volume.Enabled = true;
    }

    private static void Apply(PostProcessProfile profile)
    {
        var (bloom, fringe, depth) = (profile.Bloom, profile.ChromaticAberration, profile.DepthOfField);
        profile.ColorGrading.Active = IsOn(GraphicsSwitch.ColorGrading);
        bloom.Active = IsOn(GraphicsSwitch.Bloom);
        bloom.Intensity = Chosen(GraphicsValue.BloomIntensity) ?? bloom.Intensity;
        fringe.Active = IsOn(GraphicsSwitch.Chromatic);
        fringe.Intensity = Chosen(GraphicsValue.ChromaticIntensity) ?? fringe.Intensity;
        depth.Active = IsOn(GraphicsSwitch.DoF);
        depth.Aperture = Chosen(GraphicsValue.DofAperture) ?? depth.Aperture;

        var exposure = profile.AutoExposure;
        exposure.Active = IsOn(GraphicsSwitch.Exposure);
        if (Chosen(GraphicsValue.ExposureIntensity) is { } value)
        {
            exposure.MinLuminance = value + 1 - (value > 0 ? 0 : ExposureRange);
            exposure.MaxLuminance = value + 1 + (value > 0 ? ExposureRange : 0);
        }
    }
}
