using System.Text;

namespace ZarnLibs;

/// <summary>
/// Reads the fields of tab-separated text as spreadsheets export it. A line's end counts as a tab, so the caller
/// finds the rows by counting fields.
/// </summary>
public sealed class TabTokenizer(string text, int start = 0)
{
    private const char Quote = '"';

    private int position = start;

    /// <summary>The next field; null at the end of the text.</summary>
    public string? Next() => Read() switch
    {
        null => null,
        Quote => ReadQuoted(),
        var first => ReadPlain(first),
    };

    private string ReadPlain(char? first)
    {
        var field = new StringBuilder();
        for (var next = first; next is { } character and not ('\t' or '\n'); next = Read())
        {
            field.Append(character);
        }

        return field.ToString();
    }

    private string ReadQuoted()
    {
        var field = new StringBuilder();

        // What follows a quote is read either way: a second quote is kept, and a separator is dropped.
        while (Read() is { } character && (character != Quote || Read() == Quote))
        {
            field.Append(character);
        }

        return field.ToString();
    }

    private char? Read()
    {
        while (position < text.Length && text[position] == '\r')
        {
            position++;
        }

        return position < text.Length ? text[position++] : null;
    }
}
