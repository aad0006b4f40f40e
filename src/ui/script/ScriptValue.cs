using System.Globalization;

namespace ZarnShooter.UI.Actions;

/// <summary>The kinds of value that a script knows, by their names in "castType" and "valueType".</summary>
public enum ConstValueType
{
    String,
    Number,
    Boolean,
}

/// <summary>Converts values by way of their text. What does not parse is 0 or false.</summary>
internal static class ScriptValue
{
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static bool TryNumber(string? text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static int Number(string? text) => TryNumber(text, out var number) ? number : 0;

    /// <param name="type">The name of a <see cref="ConstValueType"/>; any other means text.</param>
    public static object? Cast(string? text, string type) => type switch
    {
        nameof(ConstValueType.Number) => Number(text),
        nameof(ConstValueType.Boolean) => bool.TryParse(text, out var truth) && truth,
        _ => text,
    };
}
