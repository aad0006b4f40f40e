using Nexo;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>The fixed-function settings of a draw.</summary>
/// <param name="Mirrored">The object is turned inside out by a negative scale, which reverses its triangles.</param>
internal readonly record struct DrawState(
    bool TestsDepth, bool WritesDepth, bool Blends, bool Culls = false, bool Mirrored = false, bool Decal = false);

/// <summary>Sets the device's fixed-function state, and only when it changes.</summary>
internal sealed class GlState
{
    private readonly GL gl;
    private DrawState? current;

    public GlState(GL gl)
    {
        this.gl = gl;
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PolygonOffset(-1, -2);

        // Shaders multiply by alpha themselves. One function then serves all: an additive surface writes no alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Set(DrawState state)
    {
        if (state == current)
        {
            return;
        }

        current = state;
        Switch(EnableCap.DepthTest, state.TestsDepth);
        Switch(EnableCap.Blend, state.Blends);
        Switch(EnableCap.CullFace, state.Culls);
        Switch(EnableCap.PolygonOffsetFill, state.Decal);
        gl.DepthMask(state.WritesDepth);
        gl.FrontFace(state.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    public void SetViewport(Rect pixels) =>
        gl.Viewport((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);

    /// <summary>Keeps drawing and clearing within some pixels; null lifts the limit.</summary>
    public void SetClip(Rect? pixels)
    {
        Switch(EnableCap.ScissorTest, pixels is not null);
        if (pixels is { } clip)
        {
            var min = Vector2.Round(clip.Min);
            var size = Vector2.Max(Vector2.Zero, Vector2.Round(clip.Max) - min);
            gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        }
    }

    /// <summary>Clears the depth and, when given one, the colour.</summary>
    public void Clear(Color? color)
    {
        Set(new DrawState(TestsDepth: true, WritesDepth: true, Blends: false));
        var (r, g, b, a) = color ?? default;
        gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
