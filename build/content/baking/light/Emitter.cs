using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>A lamp, or a patch of something that glows.</summary>
/// <param name="points">Places on it, for soft shadows.</param>
/// <param name="range">Nothing farther from its middle gets any of its light.</param>
internal abstract class Emitter(Vector3 middle, Vector3[] points, float range)
{
    public Vector3 Middle { get; } = middle;

    public float Range { get; } = range;

    /// <summary>The light on a surface that faces it squarely, with nothing in between.</summary>
    public abstract Vector3 LightAt(Vector3 place);

    /// <summary>The share of that light which a surface takes at an angle.</summary>
    public virtual float Slant(float cosine) => Math.Max(cosine, 0);

    public bool IsSeen(Vector3 from, int look, TriangleTree casters) =>
        !casters.Blocks(from, points[look % points.Length] - from, reach: 1);
}

/// <summary>A <see cref="PointLight"/>, fading as it does in the surface shader.</summary>
internal sealed class Bulb(PointLight lamp) : Emitter(lamp.Transform.Position, Spread(lamp), lamp.Range)
{
    private const float Wrap = 0.2f;
    private const float Radius = 0.2f;

    private readonly Vector3 light = Radiance.Of(lamp.Color) * lamp.Intensity;

    public override Vector3 LightAt(Vector3 place)
    {
        var fade = Math.Max(1 - (Vector3.DistanceSquared(place, Middle) / (Range * Range)), 0);
        return light * (fade * fade);
    }

    public override float Slant(float cosine) => cosine > 0 ? float.Lerp(cosine, 1, Wrap) : 0;

    private static Vector3[] Spread(PointLight lamp) =>
        Array.ConvertAll(Scatter.AllRound(LitChart.Looks), way => lamp.Transform.Position + (Radius * way));
}

/// <summary>A patch of a sign, a window or a lamp's glass, taken for a disc.</summary>
/// <param name="power">Its area times its light.</param>
internal sealed class GlowPatch(Vector3 middle, Vector3 normal, float area, Vector3 power, Vector3[] points)
    : Emitter(middle, points, MathF.Sqrt(Brightest(power) / (MathF.PI * Faintest)))
{
    // Taken off everywhere, so that the light ends without an edge where it is no longer worth a ray.
    private const float Faintest = 0.0015f;

    // Square metres. A small patch is taken for one of this size, or it would burn a spot into what is next to it.
    private const float LeastArea = 2;

    private readonly float strength = Brightest(power);

    public override Vector3 LightAt(Vector3 place)
    {
        var away = place - Middle;
        var share =
            Vector3.Dot(away, normal) / away.Length() / ((MathF.PI * away.LengthSquared()) + Math.Max(area, LeastArea));
        return share * strength > Faintest ? power * (share - (Faintest / strength)) : default;
    }

    private static float Brightest(Vector3 light) => Math.Max(light.X, Math.Max(light.Y, light.Z));
}
