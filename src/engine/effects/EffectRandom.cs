namespace Nexo.Effects;

/// <summary>
/// Chance for what is only seen. It is apart from <see cref="GameRandom"/>, so that a seeded battle goes the same way
/// whatever its effects are, and whether or not they are drawn.
/// </summary>
public static class EffectRandom
{
    private static readonly GameStatic<Random> source = new(() => new Random(Engine.Current.Host.Seed + 1));

    public static float Between(float min, float max) => float.Lerp(min, max, source.Value.NextSingle());

    /// <summary>A direction at most so many degrees from +Z; all of those are equally likely.</summary>
    public static Vector3 InCone(float degrees)
    {
        var along = Between(MathF.Cos(float.DegreesToRadians(degrees)), 1);
        var across = MathF.Sqrt(1 - (along * along));
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector3(cos * across, sin * across, along);
    }
}
