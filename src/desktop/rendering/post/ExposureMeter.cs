using Nexo;
using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>Keeps the exposure in a picture of one pixel, so that nothing waits to read it back.</summary>
internal sealed class ExposureMeter(GL gl, ScreenPainter screen) : IDisposable
{
    // No choice of limits may multiply the light by more than five.
    private const float LeastLuminance = 0.2f;

    private readonly GlTarget gain = new(gl, InternalFormat.Rgba32f);
    private long? measuredInFrame;

    public GlTarget Measure(GlTarget scene, AutoExposure exposure)
    {
        // After a break there is nothing to adapt from.
        var isAdapting = GameTime.Frame - measuredInFrame <= 1 && exposure.AdaptationTime > 0;
        var share = isAdapting ? 1 - MathF.Exp(-GameTime.UnscaledDelta / exposure.AdaptationTime) : 1;
        var least = Math.Max(exposure.MinLuminance, LeastLuminance);
        var most = Math.Max(exposure.MaxLuminance, least);
        measuredInFrame = GameTime.Frame;

        gain.Open(Vector2.One);
        scene.Bind(TextureSlot.Source);
        screen.Use("meter").Set(Uniform.Meter, new Vector4(least, most, exposure.Neutral, share));
        screen.Draw(blends: isAdapting);
        return gain;
    }

    public void Dispose() => gain.Dispose();
}
