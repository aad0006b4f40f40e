using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// A face's kerning, found by shaping every pair of letters. Letters that kern alike share a row or a column, which
/// turns a quarter of a million pairs into a small table.
/// </summary>
/// <param name="Rows">Each letter's row, for when it comes first.</param>
/// <param name="Columns">Each letter's column, for when it comes second.</param>
/// <param name="Table">In ems, row after row.</param>
internal sealed record PairKerning(int[] Rows, int[] Columns, int ColumnCount, float[] Table)
{
    public static PairKerning Of(byte[] fontFile, int[] letters)
    {
        using var blob = Blob.FromStream(new MemoryStream(fontFile));
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        using var buffer = new Buffer();
        font.SetFunctionsOpenType();

        // The game sets each letter's own glyph, so the font must not swap in others here.
        Feature[] plain = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];
        float Kern(int first, int second)
        {
            buffer.ClearContents();
            buffer.AddCodepoints([first, second]);
            (buffer.Direction, buffer.Script) = (Direction.LeftToRight, Script.Latin);
            font.Shape(buffer, plain);
            var own = font.GetHorizontalGlyphAdvance(buffer.GetGlyphInfoSpan()[0].Codepoint);
            var shaped = buffer.GetGlyphPositionSpan()[0].XAdvance;
            return buffer.Length == 2 && shaped != 0 ? (shaped - own) / (float)face.UnitsPerEm : 0;
        }

        var (rowOf, rows) = Share(letters.Select(first => letters.Select(second => Kern(first, second)).ToArray()));
        var (columnOf, columns) = Share(letters.Select((_, second) => rows.Select(row => row[second]).ToArray()));
        var table = rows.SelectMany((_, row) => columns.Select(column => column[row]));
        return new(rowOf, columnOf, columns.Count, [.. table]);
    }

    private static (int[] Places, List<float[]> Distinct) Share(IEnumerable<float[]> lines)
    {
        List<float[]> distinct = [];
        List<int> places = [];
        foreach (var line in lines)
        {
            var place = distinct.FindIndex(known => known.AsSpan().SequenceEqual(line));
            places.Add(place >= 0 ? place : distinct.Count);
            if (place < 0)
            {
                distinct.Add(line);
            }
        }

        return ([.. places], distinct);
    }
}
