using System.Globalization;

namespace ZarnLibs.Html.Core;

/// <summary>An opening or a closing tag, with its attributes.</summary>
internal sealed class HtmlChunkTag : HtmlChunk
{
    private const string TAG_NAME_STOP_CHARS = " />";
    private const string ATTR_NAME_STOP_CHARS = " =";
    private const string ATTR_VALUE_STOP_CHARS = " />";

    // Any tag of the pool may be the next to need them, so each has room from the start.
    private const int UsualAttributes = 7;

    public string Tag { get; private set; } = "";

    public bool IsClosing { get; private set; }

    /// <summary>It has no closing partner.</summary>
    public bool IsSingle { get; private set; }

    public Dictionary<string, string> Attrs { get; } = new(UsualAttributes, StringComparer.OrdinalIgnoreCase);

    private bool IsSupported => Tag is "li" or "div" or "ol" or "p" or "i" or "effect" or "code" or "strike" or "font"
        or "a" or "br" or "u" or "b" or "img" or "s";

    public string? GetAttr(string name) => Attrs.GetValueOrDefault(name);

    /// <summary>Null when the attribute is absent or no integer.</summary>
    public int? GetNumber(string name) =>
        int.TryParse(GetAttr(name), CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <returns>Whether it is a whole tag of a supported kind.</returns>
    public bool ReadTag(Reader reader)
    {
        reader.AutoSkipWhitespace = true;
        reader.SkipWhitespace();
        if (!reader.IsOnChar('<'))
        {
            return false;
        }

        reader.SkipPast('<');
        IsClosing = reader.IsOnChar('/') && reader.SkipPast('/');
        Tag = reader.ReadToStopChar(TAG_NAME_STOP_CHARS);
        while (reader.IsOnLetter())
        {
            var name = reader.ReadToStopChar(ATTR_NAME_STOP_CHARS);
            reader.SkipPast('=');
            Attrs[name] = reader.IsOnQuote() ? reader.ReadQuotedString() : reader.ReadToStopChar(ATTR_VALUE_STOP_CHARS);
        }

        IsSingle = Tag is "br" or "hr" or "img" or "meta" || reader.IsOnChar('/');
        if (!reader.SkipPast('>'))
        {
            return false;
        }

        if (!IsSupported)
        {
            HtEngine.Log(HtLogLevel.Warning, "Ignoring unsupported tag: {0}", Tag);
        }

        return IsSupported;
    }

    public override string ToString() => IsClosing ? $"</{Tag}>" : $"<{Tag}>";

    protected internal override void OnRelease() => Attrs.Clear();
}
