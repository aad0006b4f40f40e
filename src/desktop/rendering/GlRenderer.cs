using Nexo;
using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// Plays the engine's draw lists on an OpenGL 3.3 core context, whose state it owns. The framebuffer that is bound
/// needs a depth buffer.
/// </summary>
internal sealed class GlRenderer : IDisposable
{
    private const uint TriangleCorners = 3;

    private readonly GL gl;
    private readonly GlResources resources;
    private readonly GlState state;
    private readonly SurfacePainter surfaces;
    private readonly uint passBuffer;
    private readonly uint noVertices;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        resources = new GlResources(gl);
        state = new GlState(gl);
        surfaces = new SurfacePainter(resources, state);
        passBuffer = gl.GenBuffer();
        noVertices = gl.GenVertexArray();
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

        foreach (ref readonly var pass in passes)
        {
            var pixels = pass.Camera.PixelRect;
            state.SetViewport(pixels);
            state.SetClip(pixels == window ? null : pixels);
            Clear(pass);
            DrawPass(list, pass);
            DrawOverlays(list, pass.Camera, window);
        }

        DrawOverlays(list, null, window);
        state.SetClip(null);
    }

    public void Dispose()
    {
        resources.Dispose();
        gl.DeleteBuffer(passBuffer);
        gl.DeleteVertexArray(noVertices);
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

    private void Clear(in CameraPass pass) =>
        state.Clear(HasSky(pass) || pass.Camera.Clear == ClearMode.Depth ? null : pass.Camera.Background with { A = 1 });

    private void DrawPass(DrawList list, in CameraPass pass)
    {
        gl.BufferData(BufferTargetARB.UniformBuffer, [new PassUniforms(pass)], BufferUsageARB.StreamDraw);
        var hasFog = pass.Lighting is not null;
        surfaces.Draw(list, pass.Solid, hasFog);
        if (HasSky(pass))
        {
            DrawSky();
        }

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

    // After the solid surfaces, so that only the pixels which they leave open are shaded.
    private void DrawSky()
    {
        state.Set(new DrawState(TestsDepth: true, WritesDepth: false, Blends: false));
        resources.Use("sky");
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, TriangleCorners);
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
                ? (Sampling.DistanceField, ShaderFeatures.DistanceField)
                : (Sampling.Clamp, ShaderFeatures.Textured);
            var isTextured = resources.Bind(brush.Texture, sampling);
            var program = resources.Use("flat", isTextured ? features : ShaderFeatures.None);
            program.Set(Uniform.PixelSize, new Vector4(new Vector2(2) / windowSize, 0, 0));
            state.SetClip(brush.Clip);
            mesh.Draw(firstIndex, indexCount);
        }
    }
}
