namespace Nexo;

/// <summary>One letter of one face. Lengths are in ems: multiply them by the text's size.</summary>
/// <param name="Letter">Its Unicode code point.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Area">Where its picture lies from the pen on the baseline, with Y down. Empty for a blank.</param>
/// <param name="Uv">Its picture in the atlas.</param>
/// <param name="KerningRow">Where its row starts in the face's kerning table, as the first of a pair.</param>
/// <param name="KerningColumn">Its place in a row, as the second.</param>
public readonly record struct Glyph(int Letter, float Advance, Rect Area, Rect Uv, int KerningRow, int KerningColumn);
