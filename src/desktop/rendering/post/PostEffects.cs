using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>What a camera's layer and volume ask to have done to its picture.</summary>
internal readonly record struct PostEffects(
    Camera Camera, PostProcessLayer Layer, PostProcessProfile? Profile, ShaderFeatures Features)
{
    /// <summary>Null when nothing is asked for: the camera then draws straight into the window.</summary>
    public static PostEffects? Of(Camera camera)
    {
        // A camera that draws over another's picture has no whole picture of its own.
        if (camera.Clear == ClearMode.Depth || camera.Owner.Get<PostProcessLayer>() is not { IsRunning: true } layer)
        {
            return null;
        }

        var profile = layer.Volume?.Profile;
        var features = (layer.AntiAliasing == AntiAliasing.None ? default : ShaderFeatures.Fxaa)
            | When(profile?.ColorGrading, ShaderFeatures.ColorGrading)
            | When(profile?.Bloom, ShaderFeatures.Bloom)
            | When(profile?.ChromaticAberration, ShaderFeatures.ChromaticAberration)
            | When(profile?.DepthOfField, ShaderFeatures.DepthOfField)
            | When(profile?.AutoExposure, ShaderFeatures.AutoExposure);
        return features != default || layer.Samples > 1 ? new PostEffects(camera, layer, profile, features) : null;
    }

    public bool Has(ShaderFeatures feature) => (Features & feature) != 0;

    private static ShaderFeatures When(PostEffect? effect, ShaderFeatures feature) =>
        effect is { Active: true } ? feature : default;
}
