using Nexo;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>An amount of light, kept apart by its source so that one bake gives both the day and the night.</summary>
internal readonly record struct Radiance(Vector3 FromSky, Vector3 FromLamps)
{
    public static Radiance operator +(Radiance a, Radiance b) => new(a.FromSky + b.FromSky, a.FromLamps + b.FromLamps);

    public static Radiance operator *(Radiance light, float share) =>
        new(light.FromSky * share, light.FromLamps * share);

    /// <summary>A colour as light that can be summed; squared, as in the shaders.</summary>
    public static Vector3 Of(Color color) => (color * color).ToVector().AsVector3();

    /// <param name="daylight">What is left of the sky's light.</param>
    public Vector3 Total(Vector3 daylight) => (FromSky * daylight) + FromLamps;
}
