using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nexo;

/// <summary>The glyphs of one weight, and the kerning table that they point into.</summary>
public sealed record FaceData(Glyph[] Glyphs, float[] Kerning)
{
    /// <summary>Unkerned, with each glyph centred in a cell of one width. Wider ones are squeezed to fit.</summary>
    internal FaceData WithPitch(float pitch) => new(
        Array.ConvertAll(Glyphs, glyph =>
        {
            var squeeze = Math.Min(1, pitch / glyph.Advance);
            var left = ((glyph.Area.X - (glyph.Advance / 2)) * squeeze) + (pitch / 2);
            var area = glyph.Area with { X = left, Width = glyph.Area.Width * squeeze };
            return glyph with { Advance = pitch, Area = area };
        }),
        new float[Kerning.Length]);
}

/// <summary>What a ".font" file holds, in ems; see <see cref="Font"/>. Its atlas is a picture beside it.</summary>
public sealed record FontFile(float Ascent, float Descent, float Reach, FaceData Regular, FaceData Bold)
{
    public const string Extension = ".font";

    /// <summary>Added to the font's path to give its atlas's.</summary>
    public const string AtlasSuffix = "-atlas";

    public static FontFile FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        FaceData ReadFace() => new(ReadArray<Glyph>(reader), ReadArray<float>(reader));
        return new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), ReadFace(), ReadFace());
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Ascent);
        writer.Write(Descent);
        writer.Write(Reach);
        foreach (var face in new[] { Regular, Bold })
        {
            WriteArray(writer, face.Glyphs);
            WriteArray(writer, face.Kerning);
        }

        return bytes.ToArray();
    }

    private static void WriteArray<T>(BinaryWriter writer, T[] items)
        where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    private static T[] ReadArray<T>(BinaryReader reader)
        where T : unmanaged
    {
        var count = reader.ReadInt32();
        if (count < 0 || (long)count * Unsafe.SizeOf<T>() > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new FormatException("the font is cut off");
        }

        var items = new T[count];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
