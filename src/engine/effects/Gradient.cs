/*
 * Holds colour stops in the order of their times and blends linearly between the two on either
 * side of the time asked for. The constructor checks that order because the search in Evaluate
 * relies on it.
 */
using Newtonsoft.Json.Linq;

namespace Nexo.Effects;

/// <summary>
/// A colour that changes from time 0 to time 1. In content: one "#colour", or stops like
/// [[0, "#ffffff"], [1, "#ff800000"]].
/// </summary>
public sealed class Gradient : IJsonValue<Gradient>
{
    private readonly (float Time, Color Color)[] stops;

    public Gradient(params ReadOnlySpan<(float Time, Color Color)> stops)
    {
        this.stops = stops.ToArray();
        // Equal times pass, and make a sudden change: at exactly the shared time, the later of the
        // two stops wins.
        if (stops.IsEmpty || this.stops.Zip(this.stops.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new FormatException("a gradient needs at least one stop, and its stops in the order of their times");
        }
    }

    public static Gradient White { get; } = new((0, Color.White));

    public static Gradient FromJson(JToken json) =>
        json is JArray list ? new Gradient([.. list.Select(ReadStop)]) : new Gradient((0, Color.FromJson(json)));

    /// <summary>Before the first stop and after the last, their colours hold.</summary>
    public Color Evaluate(float time)
    {
        var from = stops[0];
        foreach (var to in stops)
        {
            if (time < to.Time)
            {
                // Before the first stop, from and to are the same one, so the share is 0 and
                // nothing is divided by zero. With stops at 0.2 and 0.6, time 0.3 gives 0.1 / 0.4
                // = 0.25.
                var share = time <= from.Time ? 0 : (time - from.Time) / (to.Time - from.Time);
                return Color.Lerp(from.Color, to.Color, share);
            }

            from = to;
        }

        return from.Color;
    }

    private static (float, Color) ReadStop(JToken json) => json is JArray { Count: 2 } && JsonNumbers.IsNumber(json[0]!)
        ? ((float)json[0]!, Color.FromJson(json[1]!))
        : throw new FormatException("expected stops like [time, \"#rrggbb\"]");
}
