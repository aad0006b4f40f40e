/*
 * Gives StillSet the colour behind a ray that surfaces have not fully covered, through At, and the
 * haze over surfaces whose material takes fog, through Fogged. Both draw on the same low and
 * middle bands, so distant ground fades towards the sky near it. Directions must have unit length,
 * since their Y is read as a sine.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A poster's sky: three bands of colour, streaks of cloud and a large sun or moon.</summary>
internal sealed class StillSky(Vector3 toDisc, Color horizon, Color middle, Color zenith)
{
    // Heights are sines of the angle above the horizon.
    private const float MiddleHeight = 0.27f;
    private const float ZenithHeight = 0.68f;
    private const float HaloWidth = 0.16f;
    private const float CloudOpacity = 0.3f;

    private static readonly Vector3 discColor = new(1, 0.98f, 0.88f);

    private readonly Vector3 low = Shade(horizon);
    private readonly Vector3 mid = Shade(middle);
    private readonly Vector3 high = Shade(zenith);

    public StillSky(Vector3 toDisc, string horizon, string middle, string zenith)
        : this(toDisc, Color.FromHex(horizon), Color.FromHex(middle), Color.FromHex(zenith))
    {
    }

    /// <summary>The sun's radius, in radians.</summary>
    public float Disc { get; init; } = 0.07f;

    /// <summary>The metres after which about two thirds of a surface's colour are lost in haze.</summary>
    public float Visibility { get; init; } = 140;

    public Vector3 At(Vector3 direction)
    {
        // Between unit vectors this close, the straight distance is almost the angle, so it can be
        // compared with a radius in radians. It is negative inside the disc.
        var fromRim = Vector3.Distance(direction, toDisc) - Disc;
        if (fromRim < 0)
        {
            return discColor;
        }

        var color = Vector3.Lerp(low, mid, Ramp(0, MiddleHeight, direction.Y));
        // This ramp starts at 0.135, before the first one ends, so the bands overlap: at 0.27 it
        // is already about a quarter of the way along.
        color = Vector3.Lerp(color, high, Ramp(MiddleHeight / 2, ZenithHeight, direction.Y));
        color = Vector3.Lerp(color, low, Clouds(direction) * CloudOpacity);
        // The halo is strongest at the rim, with a share of 0.8, and falls to about 0.29 at 0.16
        // further out.
        return Vector3.Lerp(color, Vector3.Lerp(low, discColor, 0.4f), 0.8f * MathF.Exp(-fromRim / HaloWidth));
    }

    public Vector3 Fogged(Vector3 color, Vector3 direction, float away)
    {
        var haze = Vector3.Lerp(low, mid, 0.3f + (0.7f * Ramp(0, MiddleHeight, direction.Y)));
        return Vector3.Lerp(haze, color, MathF.Exp(-away / Visibility));
    }

    private static Vector3 Shade(Color color) => color.ToVector().AsVector3();

    private static float Ramp(float from, float to, float value) =>
        Ease.Smooth(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Clouds(Vector3 direction)
    {
        var (along, height) = (direction.X + (0.7f * direction.Z), direction.Y);
        var streaks = MathF.Sin((height * 41) + (1.6f * MathF.Sin(along * 5)))
            + MathF.Sin((height * 17) - (along * 4))
            + (0.4f * MathF.Sin((height * 97) + (along * 13)));
        // The three waves add up to at most 2.4, and cloud shows only where they pass 0.9
        // together. The other factors clear it near the horizon and towards the zenith.
        return Ramp(0.9f, 1.25f, streaks) * Ramp(0.05f, 0.15f, height) * (1 - Ramp(0.3f, ZenithHeight, height));
    }
}
