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
    // The share of the depth buffer's range that a camera gets which draws over another.
    private const float DepthSlice = 1f / 16;
    private const int MostLayers = 8;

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
            var effects = PostEffects.Of(passes[0].Camera);
            var layers = passes[..LayerCount(list, passes, isProcessed: effects is not null)];
            if (effects is { } processed)
            {
                DrawProcessed(list, layers, processed);
            }
            else
            {
                DrawPlain(list, layers, window);
            }

            foreach (ref readonly var pass in layers)
            {
                DrawOverlays(list, pass.Camera, window);
            }

            passes = passes[layers.Length..];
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
                DrawLayers(list, new ReadOnlySpan<CameraPass>(in pass));
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            }
        }

        return passes;
    }

    private static bool HasOverlays(DrawList list, Camera camera)
    {
        foreach (var overlay in list.Overlays)
        {
            if (overlay.ActiveCamera == camera)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How many passes from the first make one picture: it and those after it that clear only depth, over the same part
    /// of the window. A camera's overlays lie under what later cameras draw, so without effects they end a picture.
    /// </summary>
    private static int LayerCount(DrawList list, ReadOnlySpan<CameraPass> passes, bool isProcessed)
    {
        var count = 1;
        while (count < Math.Min(passes.Length, MostLayers)
            && passes[count].Camera is { Clear: ClearMode.Depth } over
            && over.Viewport == passes[0].Camera.Viewport
            && (isProcessed || (PostEffects.Of(over) is null && !HasOverlays(list, passes[count - 1].Camera))))
        {
            count++;
        }

        return count;
    }

    private void DrawPlain(DrawList list, ReadOnlySpan<CameraPass> layers, Rect window)
    {
        var pixels = layers[0].Camera.PixelRect;
        state.SetViewport(pixels);
        state.SetClip(pixels == window ? null : pixels);
        Clear(layers[0]);
        DrawLayers(list, layers);
    }

    private void DrawProcessed(DrawList list, ReadOnlySpan<CameraPass> layers, in PostEffects effects)
    {
        post.Begin(effects);
        Clear(layers[0]);
        DrawLayers(list, layers);
        post.Finish(effects, depthShare: 1 - ((layers.Length - 1) * DepthSlice));
    }

    private void Clear(in CameraPass pass)
    {
        var needsNoColor = HasSky(pass) || pass.Camera.Clear == ClearMode.Depth;
        state.Clear(needsNoColor ? null : pass.Camera.Background with { A = 1 });
    }

    /// <summary>
    /// Draws a camera's pass and those of the cameras over it. Instead of clearing depth, each later camera gets a
    /// nearer slice of the depth range, which depth of field also needs. So its solids can come before the world's
    /// actors: a software rasteriser fills them while this thread works on the actors, which it then need not shade
    /// behind the gun.
    /// </summary>
    private void DrawLayers(DrawList list, ReadOnlySpan<CameraPass> layers)
    {
        ref readonly var world = ref layers[0];
        var hasFog = world.Lighting is not null;
        Use(layers, 0);
        if (hasShownFrame && world.Camera == Camera.Main)
        {
            surfaces.Rehearse(hasFog, world.Lighting?.Baked?.Lightmaps is [var first, ..] ? first : null);
        }

        // A software rasteriser fills only what it has been sent, one batch after another. Sending the scenery among the
        // nearer half of the solid items on its own gets it started while this thread works on the rest.
        var (start, count) = world.Solid.GetOffsetAndLength(list.Items.Length);
        var nearer = start + (count / 2);
        surfaces.Draw(list, start..nearer, hasFog, skinned: false);
        gl.Flush();
        surfaces.Draw(list, nearer..(start + count), hasFog, skinned: false);
        if (HasSky(world))
        {
            DrawSky();

            // Scenery is mostly pixels and actors mostly vertices. A software rasteriser fills the former on its other
            // cores while this one works on the latter.
            gl.Flush();
        }

        for (var i = 1; i < layers.Length; i++)
        {
            Use(layers, i);
            surfaces.Draw(list, layers[i].Solid, layers[i].Lighting is not null);
        }

        if (layers.Length > 1)
        {
            Use(layers, 0);
        }

        surfaces.Draw(list, world.Solid, hasFog, skinned: true);
        gl.Flush();
        surfaces.Draw(list, world.Blended, hasFog);
        for (var i = 1; i < layers.Length; i++)
        {
            Use(layers, i);
            surfaces.Draw(list, layers[i].Blended, layers[i].Lighting is not null);
        }

        gl.DepthRange(0, 1.0);
    }

    /// <summary>Sets up for drawing one of the passes of a picture, the later ones nearer.</summary>
    private void Use(ReadOnlySpan<CameraPass> layers, int layer)
    {
        var nearest = (layers.Length - 1 - layer) * (double)DepthSlice;
        gl.DepthRange(nearest, layer == 0 ? 1 : nearest + DepthSlice);
        gl.BufferData(BufferTargetARB.UniformBuffer, [new PassUniforms(layers[layer])], BufferUsageARB.StreamDraw);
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
