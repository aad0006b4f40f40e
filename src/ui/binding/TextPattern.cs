using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>A text taken apart at its placeholders, which read <c>{{key}}</c> or <c>{{key:format}}</c>.</summary>
internal sealed partial class TextPattern
{
    // The format of a value that is itself a text's key.
    private const string Translated = "Text";

    // One more than there are keys: what stands before, between and after them.
    private readonly string[] literals;
    private readonly string[] keys;
    private readonly string?[] formats;

    public TextPattern(string text)
    {
        Text = text;
        literals = Placeholder().Split(text);
        string[][] insides = [.. Placeholder().Matches(text).Select(match => match.Value[2..^2].Split(':'))];
        keys = Array.ConvertAll(insides, parts => parts[0]);
        formats = Array.ConvertAll(insides, parts => parts is [_, var format] ? format : null);
    }

    public string Text { get; }

    public IReadOnlyList<string> Keys => keys;

    /// <summary>Whether anything outside the placeholders would need translating.</summary>
    public bool HasWords => literals.Any(literal => literal.Any(char.IsLetter));

    public bool HasValueIn(DataContext context)
    {
        foreach (var key in keys)
        {
            if (context.ContainsKey(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the text with its values. A key that has none stands for itself.</summary>
    public void Fill(DataContext context, StringBuilder result)
    {
        result.Clear().Append(literals[0]);
        for (var i = 0; i < keys.Length; i++)
        {
            var value = context.ContainsKey(keys[i]) ? context[keys[i]] : keys[i];
            if (formats[i] == Translated && value is string textKey)
            {
                value = LOC.GetText(textKey);
            }

            var writer = new StringBuilder.AppendInterpolatedStringHandler(0, 1, result, CultureInfo.CurrentCulture);
            try
            {
                writer.AppendFormatted(value, format: formats[i]);
            }
            catch (FormatException)
            {
                DebugLog.Error($"The format \"{formats[i]}\" in \"{Text}\" does not suit a {value.GetType().Name}.");
                formats[i] = null;
                writer.AppendFormatted(value);
            }

            result.Append(literals[i + 1]);
        }
    }

    [GeneratedRegex(@"\{\{[^}]*}}")]
    private static partial Regex Placeholder();
}
