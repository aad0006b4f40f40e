using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>The sun and the sky of a scene's lighting, as sources of light.</summary>
internal sealed class Daylight(SceneLighting lighting, TriangleTree casters)
{
    // As in the surface shader.
    private const float SunWrap = 0.12f;
    private const float FloorBoost = 1.2f;

    private const float SkyLean = 0.33f;
    private const float HorizonGlow = 0.5f;

    // In radians; about twice the real one, for softer shadows.
    private const float SunWidth = 0.018f;
    private const int FirstLooks = 8;
    private const int AllLooks = 32;

    private readonly Matrix4x4 sunFrame = Scatter.Around(lighting.ToSun);
    private readonly Vector3 sun = Radiance.Of(lighting.SunColor) * lighting.SunIntensity;
    private readonly Vector3 sky = Radiance.Of(lighting.SkyAmbient);
    private readonly Vector3 horizon = Radiance.Of(lighting.Horizon);
    private readonly Vector3 farHorizon = Radiance.Of(lighting.FarHorizon);

    public Vector3 ToSun { get; } = lighting.ToSun;

    /// <summary>The light from below, where the bake knows no better.</summary>
    public Vector3 Ground { get; } = Radiance.Of(lighting.GroundAmbient);

    public Vector3 SunOn(Vector3 normal)
    {
        var share = (Vector3.Dot(normal, ToSun) + SunWrap) / (1 + SunWrap);
        return sun * float.Clamp(share * (1 + (FloorBoost * Math.Max(normal.Y, 0))), 0, 1);
    }

    /// <summary>What a surface would get with nothing around it.</summary>
    public Vector3 AmbientOn(Vector3 normal) => Vector3.Lerp(Ground, sky, (normal.Y + 1) / 2);

    /// <summary>
    /// The light that comes from a direction: cool from above, and the sunset's colours from low down.
    /// </summary>
    public Vector3 SkyAt(Vector3 direction)
    {
        var facing = Vector3.Dot(direction, ToSun);
        var (sunward, low) = ((facing + 1) / 2, 1 - direction.Y);
        var glow = Vector3.Lerp(farHorizon, horizon, sunward * sunward);
        var high = sky * (1 + (SkyLean * facing));
        return direction.Y < 0 ? Ground : Vector3.Lerp(high, glow, HorizonGlow * low * low * low);
    }

    /// <summary>The share of the sun that gets to a patch, given by its middle and its two sides.</summary>
    public float Sunshine(Vector3 middle, Vector3 across, Vector3 down)
    {
        var clear = 0;
        for (var look = 0; look < AllLooks; look++)
        {
            // Only the edge of a shadow is worth a closer look.
            if (look == FirstLooks && clear is 0 or FirstLooks)
            {
                return (float)clear / FirstLooks;
            }

            var (place, onSun) = (Scatter.InSquare(look), Scatter.InSquare(look * FirstLooks));
            var direction = Vector3.TransformNormal(new Vector3(SunWidth * onSun, 1), sunFrame);
            clear += casters.Blocks(middle + (place.X * across) + (place.Y * down), direction, float.MaxValue) ? 0 : 1;
        }

        return (float)clear / AllLooks;
    }
}
