using System.Collections.Frozen;
using System.Text;

namespace Nexo;

/// <summary>One weight of a <see cref="Font"/>. Lengths are in ems.</summary>
public sealed class FontFace
{
    private const int MissingLetter = '□';

    private readonly FrozenDictionary<int, Glyph> glyphs;
    private readonly float[] kerning;
    private readonly Glyph missing;

    internal FontFace(FaceData data)
    {
        glyphs = data.Glyphs.ToFrozenDictionary(glyph => glyph.Letter);
        kerning = data.Kerning;
        missing = glyphs.TryGetValue(MissingLetter, out var box) ? box : throw new FormatException("the font has no □");
    }

    /// <summary>The letter's glyph: a blank for any white space that has none, and a box for all else.</summary>
    public Glyph this[Rune letter] =>
        glyphs.TryGetValue(letter.Value, out var glyph) ? glyph
        : Rune.IsWhiteSpace(letter) ? glyphs[' ']
        : missing;

    public bool Has(Rune letter) => glyphs.ContainsKey(letter.Value);

    /// <summary>What is added to the first glyph's advance when the second follows it.</summary>
    public float Kerning(in Glyph first, in Glyph second) => kerning[first.KerningRow + second.KerningColumn];
}
