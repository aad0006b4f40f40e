using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>An immutable value with a JSON form of its own. Copies of an object share it.</summary>
public interface IJsonValue;

/// <inheritdoc/>
public interface IJsonValue<TSelf> : IJsonValue
    where TSelf : IJsonValue<TSelf>
{
    /// <exception cref="FormatException">Says what was expected; the loader adds the file and the place.</exception>
    static abstract TSelf FromJson(JToken json);
}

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
