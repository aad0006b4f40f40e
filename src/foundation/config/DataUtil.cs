using System.Globalization;

namespace ZarnLibs;

/// <summary>Sorts and converts the untyped values that the analytics adapters are handed.</summary>
public static class DataUtil
{
    /// <summary>The same keys in the same order, each value as invariant text and null as "null".</summary>
    public static Dictionary<string, string> ConvertObjectToStringDictionary(
        IEnumerable<KeyValuePair<string, object?>> values) =>
        values.ToDictionary(
            entry => entry.Key,
            entry => entry.Value is null ? "null" : Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");

    public static bool IsSmallIntegralValue(object? value) =>
        value is long or ulong or int or uint or short or ushort or byte or sbyte;

    public static bool IsSmallFloatingPointValue(object? value) => value is double or float;

    public static T? GetLastElement<T>(T[]? array) => array is [.., var last] ? last : default;
}
