using System.Globalization;
using static ZarnLibs.Html.Core.DeviceChunkDrawImage;

namespace ZarnLibs.Html.Core;

/// <summary>
/// Reads an "img" tag's size and source. By hand, because a pattern would allocate its matches, and could take
/// quadratic time over a hostile style.
/// </summary>
internal static class ImageAttributes
{
    private const int PixelsPerEm = 16;
    private const string Blanks = " \t\r\n\f";

    /// <summary>Negative for a side that is not given. A style overrules both attributes.</summary>
    public static (int Width, int Height) Size(HtmlChunkTag tag) => tag.GetAttr("style") is { } style
        ? (StyleLength(style, "width:"), StyleLength(style, "height:"))
        : (tag.GetNumber("width") ?? NotGiven, tag.GetNumber("height") ?? NotGiven);

    /// <summary>The widest of the "srcset" that is narrower than the limit, or else the "src".</summary>
    public static string Source(HtmlChunkTag tag, int limit)
    {
        var set = tag.GetAttr("srcset").AsSpan();
        ReadOnlySpan<char> choice = default;
        var best = 0;
        foreach (var range in set.Split(','))
        {
            var candidate = set[range].Trim();
            var space = candidate.IndexOf(' ');
            var rest = space < 0 ? default : candidate[space..];
            while (rest.IndexOfAnyInRange('0', '9') is >= 0 and var digit)
            {
                rest = rest[digit..];
                if (TakeNumber(ref rest) is { } width && rest is ['w', ..] && width < limit && width > best)
                {
                    best = width;
                    choice = candidate[..space];
                }
            }
        }

        return choice.IsEmpty ? tag.GetAttr("src") ?? "" : choice.ToString();
    }

    private static int StyleLength(ReadOnlySpan<char> style, string property)
    {
        var length = NotGiven;
        foreach (var word in style.SplitAny(";" + Blanks))
        {
            if (style[word].StartsWith(property, StringComparison.Ordinal))
            {
                var rest = style[word.Start..][property.Length..].TrimStart();
                if (TakeNumber(ref rest) is { } value)
                {
                    var isEm = rest is ['e', 'm'] || (rest is ['e', 'm', var next, ..] && (next is ';' or <= ' '));
                    var pixels = LayoutLimits.Extent((long)value * (isEm ? PixelsPerEm : 1));
                    length = LayoutLimits.Scaled(pixels, HtEngine.DefaultFontSize, PixelsPerEm);
                }
            }
        }

        return length;
    }

    /// <summary>Steps over the leading digits; null if there are none, or too many.</summary>
    private static int? TakeNumber(scoped ref ReadOnlySpan<char> text)
    {
        var digits = text.IndexOfAnyExceptInRange('0', '9') is >= 0 and var end ? text[..end] : text;
        text = text[digits.Length..];
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
