using System.Text;

namespace ZarnLibs.Html.Core;

/// <summary>A cursor over markup. It only moves forward, so reading takes time in proportion to the text.</summary>
internal sealed class Reader
{
    private const int TokenCapacity = 100;

    private readonly StringBuilder token = new(TokenCapacity);
    private string text = "";
    private int begin;
    private int end;
    private int curr;

    /// <summary>Skips white space before and after each read, and after each step.</summary>
    public bool AutoSkipWhitespace { get; set; }

    public bool IsEof => curr >= end;

    /// <summary>The character 0 past the end.</summary>
    public char CurrChar => IsEof ? '\0' : text[curr];

    public void SetSource(string? source)
    {
        text = source ?? "";
        (begin, end) = (0, text.Length);
        curr = begin;
    }

    /// <returns>Whether it moved.</returns>
    public bool SkipWhitespace()
    {
        var start = curr;
        while (!IsEof && IsWhitespace(text[curr]))
        {
            curr++;
        }

        return curr > start;
    }

    public bool IsOnChar(char c, bool ignoreCase = false) =>
        CurrChar == c || (ignoreCase && char.ToUpperInvariant(CurrChar) == char.ToUpperInvariant(c));

    public bool IsOnLetter() => char.IsLetter(CurrChar);

    public bool IsOnQuote() => CurrChar is '\'' or '"';

    /// <summary>Steps over the next <paramref name="c"/>; false, and at the end, if there is none.</summary>
    public bool SkipPast(char c)
    {
        var found = text.IndexOf(c, curr);
        curr = found < 0 ? end : found + 1;
        AutoSkip();
        return found >= 0;
    }

    public string ReadToStopChar(char c, bool ignoreCase = false) => ReadToStopChar([c], ignoreCase);

    public string ReadToStopChar(ReadOnlySpan<char> chars, bool ignoreCase = false)
    {
        BeginToken();
        while (!IsEof && !IsOnAny(chars, ignoreCase))
        {
            token.Append(text[curr++]);
        }

        return EndToken();
    }

    public string ReadToWhitespaceOrChar(char c)
    {
        BeginToken();
        while (CurrChar is var letter && !IsWhitespace(letter) && letter != c)
        {
            token.Append(letter);
            curr++;
        }

        return EndToken();
    }

    /// <summary>Reads from the quote under the cursor to its partner. A backslash escapes only that quote.</summary>
    public string ReadQuotedString()
    {
        BeginToken();
        var quote = CurrChar;
        curr = Math.Min(curr + 1, end);
        while (!IsEof && text[curr++] is var letter && letter != quote)
        {
            token.Append(letter == '\\' && IsOnChar(quote) ? text[curr++] : letter);
        }

        return EndToken();
    }

    private static bool IsWhitespace(char c) => c <= ' ';

    private bool IsOnAny(ReadOnlySpan<char> chars, bool ignoreCase)
    {
        foreach (var c in chars)
        {
            if (IsOnChar(c, ignoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private void BeginToken()
    {
        AutoSkip();
        token.Clear();
    }

    private string EndToken()
    {
        AutoSkip();
        return token.ToString();
    }

    private void AutoSkip()
    {
        if (AutoSkipWhitespace)
        {
            SkipWhitespace();
        }
    }
}
