using Newtonsoft.Json.Linq;

namespace Nexo.Effects;

/// <summary>The numbers that chance may pick from. In content: one number, or [least, most].</summary>
public readonly record struct Interval(float Min, float Max) : IJsonValue<Interval>
{
    public static Interval FromJson(JToken json)
    {
        var ends = JsonNumbers.IsNumber(json) ? [(float)json] : JsonNumbers.Read(json, 2);
        return ends[0] <= ends[^1]
            ? new Interval(ends[0], ends[^1])
            : throw new FormatException("expected the lesser number first");
    }

    public float Pick() => Min == Max ? Min : EffectRandom.Between(Min, Max);
}
