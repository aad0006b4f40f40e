using System.Buffers.Binary;

namespace ZarnShooter.Desktop.Tests;

/// <summary>The pixels of a 24-bit X window dump; (0, 0) is the top-left one.</summary>
internal sealed class Screenshot(byte[] dump)
{
    private const int BytesPerPixel = 4;
    private const int BytesPerPaletteEntry = 12;

    private enum Field
    {
        HeaderSize = 0,
        Width = 4,
        Height = 5,
        BytesPerLine = 12,
        PaletteSize = 19,
    }

    public int Width => Header(Field.Width);

    public int Height => Header(Field.Height);

    public (byte Red, byte Green, byte Blue) this[int x, int y]
    {
        get
        {
            var pixels = Header(Field.HeaderSize) + Header(Field.PaletteSize) * BytesPerPaletteEntry;
            var at = pixels + y * Header(Field.BytesPerLine) + x * BytesPerPixel;
            return (dump[at + 2], dump[at + 1], dump[at]);
        }
    }

    /// <summary>How many different colours a coarse grid over an area finds. A blank area has one.</summary>
    public int CountColours(int left, int top, int width, int height)
    {
        const int spacing = 4;
        var samples =
            from row in Enumerable.Range(0, height / spacing)
            from column in Enumerable.Range(0, width / spacing)
            select this[left + column * spacing, top + row * spacing];
        return samples.Distinct().Count();
    }

    public int CountColours() => CountColours(0, 0, Width, Height);

    /// <summary>The first of the longest level lines of matching pixels, to the right of and below a corner.</summary>
    /// <param name="depth">The pixels this far below the line must match as well.</param>
    public (int X, int Y, int Length) LongestRun(
        Func<(byte, byte, byte), bool> matches, int left = 0, int top = 0, int depth = 0)
    {
        (int X, int Y, int Length) longest = default;
        for (var y = top; y + depth < Height; y++)
        {
            for (int x = left, length = 0; x < Width; x++)
            {
                length = matches(this[x, y]) && matches(this[x, y + depth]) ? length + 1 : 0;
                longest = length > longest.Length ? (x + 1 - length, y, length) : longest;
            }
        }

        return longest;
    }

    private int Header(Field field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));
}
