/*
 * Gathers the keys of all the text files into one sorted set, checking each entry as it is read,
 * and then turns that set into one table per language. The constructor does the gathering, and the
 * other public methods only read what it left. Problems go to the JSON source they came from and
 * do not stop the work, so one run shows as many as it can.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>The texts of content/texts/, where each key has all its languages side by side.</summary>
internal sealed partial class Translations
{
    private const string Folder = "texts/";
    private const string TableFolder = ContentFiles.BuiltIn + "languages/";

    /// <summary>
    /// The first language is the reference: the placeholders of the others are compared with its
    /// own.
    /// </summary>
    private static readonly string[] languages = ["en", "vi"];

    /// <summary>
    /// Ordinal sorting gives the tables the same row order whatever file a key sits in and whatever
    /// the machine's culture is.
    /// </summary>
    private readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public Translations(ContentFiles content, BuildReport report)
    {
        foreach (var path in content.List(Folder))
        {
            var source = new SourceJson(content, path, report);
            foreach (var key in source.Root?.Properties() ?? [])
            {
                var entry = new Entry(path, source, key);
                Check(entry);
                // The first file to define a key keeps it. A repeated one is still checked above,
                // then reported with the path of the first.
                if (!entries.TryAdd(key.Name, entry))
                {
                    source.Fail(key, $"{entries[key.Name].Path} has this key too");
                }
            }
        }
    }

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>Adds the table of each language to the built-in assets.</summary>
    public void AddTables(ContentFiles content, BuildReport report)
    {
        foreach (var language in languages)
        {
            // A missing text becomes an empty one, so every table has the same keys in the same
            // order.
            var rows = entries.Select(entry => new { entry.Key, Values = new[] { entry.Value.Text(language) ?? "" } });
            var table = JsonConvert.SerializeObject(new { type = nameof(Localization), dataArray = rows });
            content.AddBuilt($"{TableFolder}{language}.json", table, report);
        }
    }

    /// <summary>Reports the letters that would show as boxes.</summary>
    public void CheckLetters(Font font)
    {
        var texts = entries.Values.SelectMany(_ => languages, (entry, language) => (entry, language));
        foreach (var (entry, language) in texts)
        {
            // Goes by runes, not chars, so a letter outside the basic plane, which takes two
            // chars, is looked up in the font as one.
            foreach (var letter in (entry.Text(language) ?? "").EnumerateRunes())
            {
                if (!Rune.IsControl(letter) && !font.Has(letter))
                {
                    // The language's value must exist here, since a missing text was replaced by
                    // an empty one and has no letters to loop over.
                    entry.Source.Fail(
                        entry.Key.Value[language]!, $"the font has no \"{letter}\" (U+{letter.Value:X4})");
                }
            }
        }
    }

    private static void Check(Entry entry)
    {
        // A value that is no object has no stray languages to report, but the loop below then
        // finds each language missing.
        foreach (var stray in (entry.Key.Value as JObject)?.Properties().ExceptBy(languages, text => text.Name) ?? [])
        {
            entry.Source.Fail(stray, $"the languages are {string.Join(", ", languages)}");
        }

        foreach (var language in languages)
        {
            if (entry.Text(language) is not { Length: > 0 } text)
            {
                // Points at the key, because there may be no value for this language to point at.
                entry.Source.Fail(entry.Key, $"the \"{language}\" text is missing");
            }
            else if (entry.Text(languages[0]) is { Length: > 0 } first
                && !Placeholders(text).SetEquals(Placeholders(first)))
            {
                // Reached only if the reference text exists too, so a missing one is reported once
                // and not again for each translation.
                entry.Source.Fail(entry.Key.Value[language]!, $"its placeholders are not those of \"{languages[0]}\"");
            }
        }
    }

    /// <summary>
    /// A set, so a translation may reorder or repeat placeholders but not drop or invent one.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Matches only the start of a placeholder, up to its format: "{{name:0}}" gives "{{name" and
    /// "{0:N2}" gives "{0". Translations may therefore format the same value differently.
    /// </summary>
    [GeneratedRegex(@"\{\{[^}:]*|\{\d+")]
    private static partial Regex Placeholder();

    private sealed record Entry(string Path, SourceJson Source, JProperty Key)
    {
        /// <summary>
        /// Null if the key's value is no object, lacks the language or holds something other than a
        /// string there.
        /// </summary>
        public string? Text(string language) => ((Key.Value as JObject)?[language] as JValue)?.Value as string;
    }
}
