namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The ways to get from one key to the next. Each takes and gives a share from 0 to 1.</summary>
internal static class Ease
{
    private const float Overshot = 1.7f;

    public static float Linear(float share) => share;

    public static float Smooth(float share) => share * share * (3 - (2 * share));

    /// <summary>Gathers speed, like a fall.</summary>
    public static float In(float share) => share * share;

    /// <summary>Starts at full speed, like a kick.</summary>
    public static float Out(float share) => 1 - In(1 - share);

    /// <summary>Goes a little too far and settles.</summary>
    public static float Overshoot(float share) => 1 + (In(share - 1) * (((Overshot + 1) * (share - 1)) + Overshot));

    /// <summary>From 0 before one time smoothly to 1 after another.</summary>
    public static float Between(float time, float from, float to) => Through(time, (from, 0), (to, 1));

    /// <summary>A number that passes smoothly through keys.</summary>
    public static float Through(float time, params (float Time, float Value)[] keys)
    {
        var (from, to, share) = Locate(time, [.. keys.Select(key => key.Time)]);
        return float.Lerp(keys[from].Value, keys[to].Value, Smooth(share));
    }

    /// <summary>A point that passes smoothly through keys.</summary>
    public static Vector3 Through(float time, params (float Time, Vector3 Value)[] keys)
    {
        var (from, to, share) = Locate(time, [.. keys.Select(key => key.Time)]);
        return Vector3.Lerp(keys[from].Value, keys[to].Value, Smooth(share));
    }

    /// <summary>The keys on either side of a time, and the share of the way between them.</summary>
    public static (int From, int To, float Share) Locate(float time, float[] times)
    {
        if (times is [] || times.Zip(times.Skip(1)).Any(pair => pair.First >= pair.Second))
        {
            throw new ArgumentException($"Keys need rising times, not [{string.Join(", ", times)}].");
        }

        return Array.FindIndex(times, key => key > time) switch
        {
            0 => (0, 0, 0),
            < 0 => (times.Length - 1, times.Length - 1, 0),
            var to => (to - 1, to, (time - times[to - 1]) / (times[to] - times[to - 1])),
        };
    }
}
