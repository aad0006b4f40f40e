using Nexo;

namespace ZarnLibs;

/// <summary>Every language in one tab-separated text: a column of keys, then a column for each language.</summary>
internal sealed class TextSheet
{
    private readonly List<string[]> allTexts = [];
    private readonly Dictionary<string, int> keyIndexes = [];
    private string[] langs = [];
    private int langIndex;

    /// <summary>Cuts the text into rows by counting fields. The header is read as a row too.</summary>
    /// <exception cref="ArgumentException">A key repeats. The rows before it are kept.</exception>
    public void Read(string text)
    {
        langs = text.Split(['\r', '\n'], 2)[0].Split('\t');
        var tokenizer = new TabTokenizer(text);
        List<string> row = [];
        while (tokenizer.Next() is { } field)
        {
            row.Add(field);
            if (row.Count == langs.Length)
            {
                Add([.. row]);
                row.Clear();
            }
        }
    }

    /// <summary>Makes a language's column the one that is read; false if there is none.</summary>
    public bool TrySelect(string language)
    {
        var column = Array.IndexOf(langs, language);
        if (column < 0)
        {
            return false;
        }

        langIndex = column;
        return true;
    }

    public string? Find(string key) => keyIndexes.TryGetValue(key, out var row) ? allTexts[row][langIndex] : null;

    private void Add(string[] row)
    {
        var key = row[0];
        if (!keyIndexes.TryAdd(key, allTexts.Count))
        {
            DebugLog.Error($"Dup: {key}");
            throw new ArgumentException($"The texts have two rows with the key \"{key}\".");
        }

        allTexts.Add(row);
    }
}
