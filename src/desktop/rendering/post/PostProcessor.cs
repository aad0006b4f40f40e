using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// Takes what cameras draw and puts it into the window with its effects. Only that last step is of full size: it does
/// all the effects at once, from small pictures that are made before it.
/// </summary>
internal sealed class PostProcessor(GL gl, GlState state, ScreenPainter screen) : IDisposable
{
    // The glow is spread thin; this brings an intensity of 1 up to where it is plainly seen.
    private const float GlowGain = 1.6f;

    // At this aperture the horizon is just fully blurred, with taps that lie this share of the picture's height out.
    private const float PlainAperture = 5.6f;
    private const float PlainBlurReach = 0.0007f;
    private const float WidestAperture = 1;

    private readonly GlTarget scene = new(gl, InternalFormat.Rgba8, hasDepth: true);
    private readonly GlTarget distant = new(gl, InternalFormat.Rgba8);
    private readonly GlTarget blurred = new(gl, InternalFormat.Rgba8);
    private readonly GlowPyramid glow = new(gl, screen);
    private readonly ExposureMeter meter = new(gl, screen);
    private readonly int mostSamples =
        Math.Min(gl.GetInteger(GetPName.MaxColorTextureSamples), gl.GetInteger(GetPName.MaxDepthTextureSamples));

    private GlTarget? multisampled;

    /// <summary>Sends what is drawn from now on to the picture that <see cref="Finish"/> works on.</summary>
    public void Begin(in PostEffects effects)
    {
        var samples = Math.Max(1, Math.Min(effects.Layer.Samples, mostSamples));
        if (samples != (multisampled?.Samples ?? 1))
        {
            multisampled?.Dispose();
            multisampled = samples > 1 ? new GlTarget(gl, InternalFormat.Rgba8, hasDepth: true, samples) : null;
        }

        state.SetClip(null);
        (multisampled ?? scene).Open(effects.Camera.PixelRect.Size);
    }

    /// <param name="depthShare">How much of the depth buffer's range, at its far end, the first camera drew in.</param>
    public void Finish(in PostEffects effects, float depthShare)
    {
        multisampled?.CopyTo(scene, withDepth: effects.Has(ShaderFeatures.DepthOfField));
        var program = effects.Profile is { } profile ? Prepare(effects, profile, depthShare) : UseFinish(effects);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        state.SetViewport(effects.Camera.PixelRect);
        scene.Bind(TextureSlot.Source);
        program.Set(Uniform.PixelSize, new Vector4(Vector2.One / scene.Size, 0, 0));
        screen.Draw();
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable?[])[scene, distant, blurred, glow, meter, multisampled])
        {
            part?.Dispose();
        }
    }

    private GlProgram UseFinish(in PostEffects effects) => screen.Use("finish", effects.Features);

    private GlProgram Prepare(in PostEffects effects, PostProcessProfile profile, float depthShare)
    {
        if (effects.Has(ShaderFeatures.Bloom))
        {
            glow.Draw(scene, profile.Bloom).Bind(TextureSlot.Glow);
        }

        if (effects.Has(ShaderFeatures.AutoExposure))
        {
            meter.Measure(scene, profile.AutoExposure).Bind(TextureSlot.Exposure);
        }

        var focus = effects.Has(ShaderFeatures.DepthOfField)
            ? Defocus(effects, profile.DepthOfField, depthShare)
            : default;
        var program = UseFinish(effects);
        var (grading, bloom) = (profile.ColorGrading, Math.Max(0, profile.Bloom.Intensity) * GlowGain);
        var amounts = new Vector4(grading.Contrast, grading.Saturation, grading.Vignette, 0);
        program.Set(Uniform.Focus, focus);
        program.Set(Uniform.Intensities, new Vector4(bloom, profile.ChromaticAberration.Intensity, 0, 0));
        program.Set(Uniform.Grading, amounts, grading.Shadows.ToVector(), grading.Highlights.ToVector());
        return program;
    }

    /// <summary>Blurs the distance, at half size.</summary>
    /// <returns>The shaders' uFocus.</returns>
    private Vector4 Defocus(in PostEffects effects, DepthOfField lens, float depthShare)
    {
        var (near, far) = (effects.Camera.Near, effects.Camera.Far);
        var distance = Math.Max(near, Math.Min(effects.Layer.FocusDistance, far - near));
        var depthBeyond = depthShare * near * (far - distance) / (distance * (far - near));
        var opening = PlainAperture / Math.Max(lens.Aperture, WidestAperture);
        var focus = new Vector4(1 / depthBeyond, opening, 0, 0);

        var size = scene.Size / 2;
        var reach = Math.Max(0.5f, PlainBlurReach * scene.Size.Y * MathF.Sqrt(opening));
        scene.BindDepth();
        screen.Use("blur", ShaderFeatures.DepthOfField).Set(Uniform.Focus, focus);
        screen.Blur(scene, distant, size, reach, features: ShaderFeatures.DepthOfField);
        screen.Blur(distant, blurred, size, reach);
        blurred.Bind(TextureSlot.Blurred);
        return focus;
    }
}
