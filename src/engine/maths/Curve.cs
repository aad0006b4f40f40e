using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>
/// A value over time: cubic between its keys and level beyond the first and the last. In content it is a number, for a
/// constant, or a list of keys. A key <c>[time, value]</c> runs straight to its neighbours; <c>[time, value, slope]</c>
/// and <c>[time, value, inSlope, outSlope]</c> bend the curve.
/// </summary>
public sealed class Curve : IJsonValue<Curve>
{
    private readonly CurveKey[] keys;

    /// <param name="keys">In order of time. Two at the same time make a step; none give 0 throughout.</param>
    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new FormatException($"key {i} of the curve comes before key {i - 1} in time");
            }
        }

        this.keys = keys.ToArray();
    }

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>A straight line from one value at time 0 to another at time 1.</summary>
    public static Curve Line(float from, float to) =>
        new(new CurveKey(0, from, 0, to - from), new CurveKey(1, to, to - from));

    public static Curve FromJson(JToken json)
    {
        if (JsonNumbers.IsNumber(json))
        {
            return Constant((float)json);
        }

        var list = json as JArray ?? throw new FormatException("expected a number or a list of [time, value] keys");
        float[][] rows = [.. list.Select(key => JsonNumbers.Read(key, 2, 4))];
        float Straight(int from, int to) => from < 0 || to == rows.Length || rows[to][0] == rows[from][0]
            ? 0
            : (rows[to][1] - rows[from][1]) / (rows[to][0] - rows[from][0]);

        return new Curve([.. rows.Select((row, i) => row.Length == 2
            ? new CurveKey(row[0], row[1], Straight(i - 1, i), Straight(i, i + 1))
            : new CurveKey(row[0], row[1], row[2], row[^1]))]);
    }

    public float Evaluate(float time)
    {
        // Curves have a handful of keys, so a scan beats a search.
        for (var i = 0; i < keys.Length; i++)
        {
            if (!(time >= keys[i].Time))
            {
                return i == 0 ? keys[0].Value : Between(keys[i - 1], keys[i], time);
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        var bend = ((1 - t) * ((from.OutSlope * span) - rise)) + (t * (rise - (to.InSlope * span)));
        return from.Value + (t * (rise + ((1 - t) * bend)));
    }
}
