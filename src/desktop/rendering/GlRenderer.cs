using Nexo;
using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// Plays the engine's draw lists on an OpenGL 3.3 core context, whose state it owns. The window
/// needs a depth buffer.
/// </summary>
internal sealed class GlRenderer : IDisposable
{
    // The share of the depth buffer's range that a camera gets which draws over a post-processed one.
    private const float DepthSlice = 1f / 16;
    private const int MostCamerasProcessed = 8;

    private readonly GL gl;
    private readonly GlResources resources;
    private readonly GlState state;
    private readonly SurfacePainter surfaces;
    private readonly ScreenPainter screen;
    private readonly PostProcessor post;
    private readonly uint passBuffer;
    private bool hasShownFrame;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        resources = new GlResources(gl);
        state = new GlState(gl);
        surfaces = new SurfacePainter(resources, state);
        screen = new ScreenPainter(gl, resources, state);
        post = new PostProcessor(gl, state, screen);
        passBuffer = gl.GenBuffer();
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, passBuffer);
        GlMesh.SetDefaults(gl);
    }

    /// <summary>How many meshes and textures are on the device.</summary>
    public int ResourceCount => resources.AssetCount;

    public void Draw(DrawList list)
    {
        var window = new Rect(0, 0, list.Width, list.Height);
        resources.FreeOrphans();
        var passes = DrawPictures(list);
        if (passes is not [{ Camera: { Clear: not ClearMode.Depth } first }, ..] || first.PixelRect != window)
        {
            state.Clear(Color.Black);
        }

        while (!passes.IsEmpty)
        {
            var count = PostEffects.Of(passes[0].Camera) is { } effects
                ? DrawProcessed(list, passes, effects)
                : DrawPlain(list, passes[0], window);
            foreach (ref readonly var pass in passes[..count])
            {
                DrawOverlays(list, pass.Camera, window);
            }

            passes = passes[count..];
        }

        DrawOverlays(list, null, window);
        state.SetClip(null);
        hasShownFrame = true;
    }

    public void Dispose()
    {
        resources.Dispose();
        screen.Dispose();
        post.Dispose();
        gl.DeleteBuffer(passBuffer);
    }

    private static bool HasSky(in CameraPass pass) => pass is { Camera.Clear: ClearMode.Sky, Lighting: not null };

    /// <summary>Draws the offscreen cameras' passes, which come first.</summary>
    /// <returns>The other passes.</returns>
    private ReadOnlySpan<CameraPass> DrawPictures(DrawList list)
    {
        var passes = list.Passes;
        for (; passes is [{ Camera: { Offscreen: true } camera } pass, ..]; passes = passes[1..])
        {
            if (resources.PictureOf(camera) is { } picture)
            {
                picture.Open(camera.PixelRect.Size);
                state.Clear(camera.Background);
                DrawPass(list, pass);
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            }
        }

        return passes;
    }

    private int DrawPlain(DrawList list, in CameraPass pass, Rect window)
    {
        var pixels = pass.Camera.PixelRect;
        state.SetViewport(pixels);
        state.SetClip(pixels == window ? null : pixels);
        Clear(pass);
        DrawPass(list, pass);
        return 1;
    }

    /// <summary>Draws the first pass, and those that draw over it, as one picture with effects.</summary>
    /// <returns>How many passes that took.</returns>
    private int DrawProcessed(DrawList list, ReadOnlySpan<CameraPass> passes, in PostEffects effects)
    {
        var count = 1;
        while (count < Math.Min(passes.Length, MostCamerasProcessed)
            && passes[count].Camera is { Clear: ClearMode.Depth } over
            && over.Viewport == effects.Camera.Viewport)
        {
            count++;
        }

        // Depth of field needs the world's depth, so later cameras do not clear it: each gets a nearer range instead.
        post.Begin(effects);
        Clear(passes[0]);
        for (var i = 0; i < count; i++)
        {
            var nearest = (count - 1 - i) * DepthSlice;
            gl.DepthRange(nearest, i == 0 ? 1 : nearest + (double)DepthSlice);
            DrawPass(list, passes[i]);
        }

        gl.DepthRange(0, 1.0);
        post.Finish(effects, depthShare: 1 - ((count - 1) * DepthSlice));
        return count;
    }

    private void Clear(in CameraPass pass)
    {
        var needsNoColor = HasSky(pass) || pass.Camera.Clear == ClearMode.Depth;
        state.Clear(needsNoColor ? null : pass.Camera.Background with { A = 1 });
    }

    private void DrawPass(DrawList list, in CameraPass pass)
    {
        gl.BufferData(BufferTargetARB.UniformBuffer, [new PassUniforms(pass)], BufferUsageARB.StreamDraw);
        var hasFog = pass.Lighting is not null;
        if (hasShownFrame && pass.Camera == Camera.Main)
        {
            surfaces.Rehearse(hasFog, pass.Lighting?.Baked?.Lightmaps is [var first, ..] ? first : null);
        }

        surfaces.Draw(list, pass.Solid, hasFog, skinned: false);
        if (HasSky(pass))
        {
            DrawSky();

            // Scenery is mostly pixels and actors mostly vertices. A software rasteriser fills the former on its other
            // cores while this one works on the latter.
            gl.Flush();
        }

        surfaces.Draw(list, pass.Solid, hasFog, skinned: true);
        gl.Flush();
        surfaces.Draw(list, pass.Blended, hasFog);
    }

    private void DrawOverlays(DrawList list, Camera? camera, Rect window)
    {
        state.SetViewport(window);
        foreach (var overlay in list.Overlays)
        {
            if (overlay.ActiveCamera == camera)
            {
                DrawFlat(overlay.Batch, window.Size);
            }
        }
    }

    // After the scenery, so that only the pixels which it leaves open are shaded.
    private void DrawSky()
    {
        resources.Use("sky");
        screen.Draw(testsDepth: true);
    }

    private void DrawFlat(Batch2D batch, Vector2 windowSize)
    {
        if (batch.Runs.IsEmpty || resources.Find(batch.Mesh) is not { } mesh)
        {
            return;
        }

        state.Set(new DrawState(TestsDepth: false, WritesDepth: false, Blends: true));
        foreach (var (brush, firstIndex, indexCount) in batch.Runs)
        {
            var (sampling, features) = brush.IsDistanceField
                ? (Sampling.FullSize, ShaderFeatures.DistanceField)
                : (Sampling.Clamp, ShaderFeatures.Textured);
            var isTextured = resources.Bind(brush.Texture, sampling);
            var program = resources.Use("flat", isTextured ? features : ShaderFeatures.None);
            program.Set(Uniform.PixelSize, new Vector4(new Vector2(2) / windowSize, 0, 0));
            state.SetClip(brush.Clip);
            mesh.Draw(firstIndex, indexCount);
        }
    }
}
