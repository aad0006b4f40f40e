using System.Globalization;
using System.Text;
using Nexo.Rendering;

namespace Nexo;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>
/// A typeface as a distance-field atlas, sharp at any size. Its metrics are in ems: multiply them by the text's size.
/// <see cref="TextLayout"/> sets whole paragraphs.
/// </summary>
public sealed class Font : Asset
{
    public const string DefaultPath = "fonts/Inter";

    /// <summary>
    /// Italics are the upright glyphs, leaning this far to the right for each unit above the baseline.
    /// </summary>
    public const float Slant = 0.18f;

    private readonly FontFile file;
    private readonly FontFace regular;
    private readonly FontFace bold;

    private Font(FontFile file, Texture atlas)
    {
        this.file = file;
        (Ascent, Descent, Reach, Atlas) = (file.Ascent, file.Descent, file.Reach, atlas);
        (regular, bold) = (new(file.Regular), new(file.Bold));
    }

    public static Font Default => BuiltInAssets.Require<Font>(DefaultPath);

    public Texture Atlas { get; }

    /// <summary>From a line's top down to its baseline.</summary>
    public float Ascent { get; }

    /// <summary>From a line's baseline down to its bottom.</summary>
    public float Descent { get; }

    public float LineHeight => Ascent + Descent;

    /// <summary>How far from an outline the distance field goes: the most that a rim or a glow can take.</summary>
    public float Reach { get; }

    public FontFace Face(FontStyle style) => (style & FontStyle.Bold) != 0 ? bold : regular;

    public bool Has(Rune letter) => regular.Has(letter);

    /// <summary>The width of a text on one line, kerned.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, FontStyle style = FontStyle.Regular)
    {
        var face = Face(style);
        var width = 0f;
        Glyph? previous = null;
        foreach (var letter in text.EnumerateRunes())
        {
            if (!IsUnseen(letter))
            {
                var glyph = face[letter];
                width += glyph.Advance + (previous is { } first ? face.Kerning(first, glyph) : 0);
                previous = glyph;
            }
        }

        return width * size;
    }

    /// <summary>Takes no room: a control, a joiner, or an accent that was typed apart from its letter.</summary>
    internal static bool IsUnseen(Rune letter) =>
        letter.Value != '\t'
        && Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark;

    internal Font WithPitch(float pitch) =>
        new(file with { Regular = file.Regular.WithPitch(pitch), Bold = file.Bold.WithPitch(pitch) }, Atlas);

    internal static Font Import(AssetFile file)
    {
        var atlas = file.AssetPath + FontFile.AtlasSuffix;
        return new(
            FontFile.FromBytes(file.Bytes),
            file.Library.Load<Texture>(atlas) ?? throw new FormatException($"its atlas \"{atlas}\" is missing"));
    }
}
