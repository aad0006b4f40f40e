/*
 * Packs a colour into one uint and reads colours from markup text. Both Parse overloads end in the
 * same switch: hex forms go through FromPairs to RGBA, names return the static fields, and the
 * rest, null included, gives the caller's fallback. The named fields are themselves built by Parse
 * from hex text, so setting them up never depends on a name being ready.
 */
using System.Globalization;

namespace ZarnLibs.Html;

/// <summary>A colour of four bytes, with red in the lowest byte of <paramref name="RAW"/>.</summary>
public readonly record struct HtColor(uint RAW)
{
    public static readonly HtColor transparent = RGBA(0, 0, 0, 0);
    /// <summary>
    /// Static fields are set in textual order, so this one is ready when the one-argument Parse
    /// reads it for the named colours below. It equals red, so a caller who has to notice bad text
    /// passes an onError of its own.
    /// </summary>
    public static readonly HtColor _error = RGBA(255, 0, 0, 255);
    public static readonly HtColor maroon = Parse("#800000");
    public static readonly HtColor red = Parse("#FF0000");
    public static readonly HtColor orange = Parse("#FFA500");
    public static readonly HtColor yellow = Parse("#FFFF00");
    public static readonly HtColor olive = Parse("#808000");
    public static readonly HtColor purple = Parse("#800080");
    public static readonly HtColor fuchsia = Parse("#FF00FF");
    public static readonly HtColor white = Parse("#FFFFFF");
    public static readonly HtColor lime = Parse("#00FF00");
    public static readonly HtColor green = Parse("#008000");
    public static readonly HtColor navy = Parse("#000080");
    public static readonly HtColor blue = Parse("#0000FF");
    public static readonly HtColor aqua = Parse("#00FFFF");
    public static readonly HtColor teal = Parse("#008080");
    public static readonly HtColor black = Parse("#000000");
    public static readonly HtColor silver = Parse("#C0C0C0");
    public static readonly HtColor gray = Parse("#808080");

    public byte R => (byte)RAW;

    public byte G => (byte)(RAW >> 8);

    public byte B => (byte)(RAW >> 16);

    public byte A => (byte)(RAW >> 24);

    /// <summary>
    /// Looks at alpha alone: RGBA(255, 0, 0, 0) counts as transparent, yet does not equal the
    /// transparent field, because equality compares the whole of RAW.
    /// </summary>
    public bool IsTransparent => A == 0;

    /// <summary>
    /// Orange, (255, 165, 0) with the default alpha, packs to 0xFF00A5FF.
    /// </summary>
    public static HtColor RGBA(byte r, byte g, byte b, byte a = byte.MaxValue) =>
        new((uint)(r | (g << 8) | (b << 16) | (a << 24)));

    public static HtColor Parse(string? text) => Parse(text, _error);

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or one of the names, in lower case.</summary>
    public static HtColor Parse(string? text, HtColor onError) => text switch
    {
        ['#', var r, var g, var b] => FromPairs([r, r, g, g, b, b]) ?? onError,
        ['#', ..] and { Length: 7 or 9 } => FromPairs(text.AsSpan(1)) ?? onError,
        nameof(transparent) => transparent,
        nameof(maroon) => maroon,
        nameof(red) => red,
        nameof(orange) => orange,
        nameof(yellow) => yellow,
        nameof(olive) => olive,
        nameof(purple) => purple,
        nameof(fuchsia) => fuchsia,
        nameof(white) => white,
        nameof(lime) => lime,
        nameof(green) => green,
        nameof(navy) => navy,
        nameof(blue) => blue,
        nameof(aqua) => aqua,
        nameof(teal) => teal,
        nameof(black) => black,
        nameof(silver) => silver,
        nameof(gray) => gray,
        _ => onError,
    };

    public override string ToString() => $"{R:X2}{G:X2}{B:X2}({A:X2})";

    /// <summary>
    /// Expects 6 or 8 digits. With 6 the loop stops before the fourth byte, so alpha keeps its 255;
    /// "#F80" arrives as FF8800 and gives 255, 136, 0.
    /// </summary>
    private static HtColor? FromPairs(ReadOnlySpan<char> digits)
    {
        Span<byte> bytes = [0, 0, 0, byte.MaxValue];
        for (var i = 0; i < digits.Length / 2; i++)
        {
            var pair = digits.Slice(i * 2, 2);
            // One pair that does not parse rejects the whole colour, and Parse then returns
            // onError.
            if (!byte.TryParse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out bytes[i]))
            {
                return null;
            }
        }

        return RGBA(bytes[0], bytes[1], bytes[2], bytes[3]);
    }
}
