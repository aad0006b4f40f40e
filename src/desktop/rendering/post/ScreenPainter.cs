using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>Runs a shader for every pixel of the view.</summary>
internal sealed class ScreenPainter(GL gl, GlResources resources, GlState state) : IDisposable
{
    private const uint TriangleCorners = 3;

    private readonly uint noVertices = gl.GenVertexArray();

    public GlProgram Use(string shader, ShaderFeatures features = ShaderFeatures.None) =>
        resources.Use(shader, features, vertexShader: "screen");

    /// <summary>Draws with the program in use, whose vertex shader makes up one triangle.</summary>
    public void Draw(bool blends = false, bool testsDepth = false)
    {
        state.Set(new DrawState(testsDepth, WritesDepth: false, blends));
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, TriangleCorners);
    }

    /// <summary>Draws one picture into another, each pixel the mean of four taps round it.</summary>
    /// <param name="reach">How far out the taps lie, in the source's pixels.</param>
    /// <param name="share">Below 1, the rest is what was there before.</param>
    /// <param name="threshold">For <see cref="ShaderFeatures.Bloom"/>.</param>
    public void Blur(
        GlTarget from, GlTarget to, Vector2 size, float reach, float share = 1, ShaderFeatures features = default,
        float threshold = 0)
    {
        to.Open(size);
        from.Bind(TextureSlot.Source);
        Use("blur", features).Set(Uniform.Blur, new Vector4(new Vector2(reach) / from.Size, share, threshold));
        Draw(blends: share < 1);
    }

    public void Dispose() => gl.DeleteVertexArray(noVertices);
}
