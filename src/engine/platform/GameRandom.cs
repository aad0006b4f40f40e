namespace Nexo;

/// <summary>
/// The game's random numbers. The host seeds them, so a seeded run repeats exactly. Main thread only.
/// </summary>
public static class GameRandom
{
    private static readonly GameStatic<Random> source = new(() => new Random(Engine.Current.Host.Seed));

    /// <summary>A number from 0 up to but excluding 1.</summary>
    public static float Unit() => source.Value.NextSingle();

    public static float Between(float min, float max) => float.Lerp(min, max, Unit());

    /// <summary>A whole number from 0 up to but excluding <paramref name="count"/>.</summary>
    public static int Index(int count) => source.Value.Next(count);
}
