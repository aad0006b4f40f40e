using System.Runtime.InteropServices;
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>The uniform block of shaders/pass.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct PassUniforms
{
    private const float LeastFogDepth = 0.01f;

    // Baked shadows fade as the sun is turned, and are gone when the cosine of its angle has fallen by this much.
    private const float ShadowTurn = 0.06f;

    public readonly Matrix4x4 ViewProjection;
    public readonly Vector4 Eye;
    public readonly Vector4 ViewRight;
    public readonly Vector4 ViewUp;
    public readonly Vector4 ViewForward;
    public readonly Vector4 ToSun;
    public readonly Vector4 SunLight;
    public readonly Vector4 SkyLight;
    public readonly Vector4 GroundLight;
    public readonly Vector4 SunColor;
    public readonly Vector4 Zenith;
    public readonly Vector4 MidSky;
    public readonly Vector4 Horizon;
    public readonly Vector4 FarHorizon;
    public readonly Vector4 Fog;
    public readonly Vector4 Baked;

    public PassUniforms(in CameraPass pass)
    {
        var (eye, spread) = (pass.Camera.Transform, pass.Camera.Spread);
        ViewProjection = pass.ViewProjection;
        Eye = new Vector4(eye.Position, 1);
        ViewRight = new Vector4(eye.Right * spread.X, 0);
        ViewUp = new Vector4(eye.Up * spread.Y, 0);
        ViewForward = new Vector4(eye.Forward, 0);
        if (pass.Lighting is not { } lighting)
        {
            SkyLight = GroundLight = Vector4.One;
            return;
        }

        var (sun, daylight) = (lighting.IsSunShining ? lighting.SunColor : Color.Clear, lighting.Daylight);
        ToSun = new Vector4(lighting.ToSun, 0);
        SunLight = LightOf(sun) * lighting.SunIntensity;
        SkyLight = LightOf(lighting.SkyAmbient * daylight);
        GroundLight = LightOf(lighting.GroundAmbient * daylight);
        SunColor = sun.ToVector();
        Zenith = (lighting.Zenith * daylight).ToVector();
        MidSky = (lighting.MidSky * daylight).ToVector();
        Horizon = (lighting.Horizon * daylight).ToVector();
        FarHorizon = (lighting.FarHorizon * daylight).ToVector();
        Fog = new Vector4(lighting.FogStart, 1 / Math.Max(lighting.FogEnd - lighting.FogStart, LeastFogDepth), 0, 0);
        if (lighting.Baked is { } baked)
        {
            SkyLight = GroundLight = Vector4.Zero;
            Baked.X = Math.Max(1 - ((1 - Vector3.Dot(baked.ToSun, lighting.ToSun)) / ShadowTurn), 0);
        }
    }

    /// <summary>
    /// A colour as an amount of light, which can be summed. The square stands in for the sRGB curve, so that the way
    /// back costs a pixel one square root.
    /// </summary>
    public static Vector4 LightOf(Color color) => (color * color).ToVector();
}
