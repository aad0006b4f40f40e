using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>Reads the short lists of numbers that vectors, colours and the like are written as.</summary>
public static class JsonNumbers
{
    public static float[] Read(JToken json, int count) => Read(json, count, count);

    public static float[] Read(JToken json, int fewest, int most) =>
        json is JArray list && list.Count >= fewest && list.Count <= most && list.All(IsNumber)
            ? [.. list.Select(number => (float)number)]
            : throw new FormatException($"expected a list of {(fewest == most ? "" : $"{fewest} to ")}{most} numbers");

    public static bool IsNumber(JToken json) => json.Type is JTokenType.Integer or JTokenType.Float;
}
