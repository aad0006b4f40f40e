using System.Buffers.Binary;
using System.IO.Compression;

namespace Nexo.Rendering;

/// <summary>Reads pictures from outside the game, where a few bytes can ask for any amount of memory.</summary>
public static class ForeignPicture
{
    /// <summary>What every graphics device takes.</summary>
    public const int MaxSide = 4096;

    // Four channels of sixteen bits, and room for the byte that starts each row.
    private const int MaxStoredBytesPerPixel = 10;

    // A chunk of a PNG file is a length, a name, its data and a checksum.
    private const int ChunkHead = 8;
    private const int ChunkFrame = 12;

    /// <exception cref="InvalidDataException">It is no PNG or JPEG picture, or it is too large.</exception>
    public static Texture Decode(byte[] file, long maxPixels)
    {
        if (PictureFile.Size(file) is not { } header)
        {
            throw new InvalidDataException("it is not a PNG or JPEG picture");
        }

        var pixels = (long)header.Width * header.Height;
        if (Math.Max(header.Width, header.Height) > MaxSide || pixels > maxPixels)
        {
            throw new InvalidDataException($"{header.Width} by {header.Height} pixels are too many");
        }

        if (PictureFile.IsPng(file) && UnpacksToMore(file, pixels * MaxStoredBytesPerPixel))
        {
            throw new InvalidDataException("it holds more data than its size needs");
        }

        return Texture.Decode(file);
    }

    // The decoder would unpack all that there is, whatever size the header names.
    private static bool UnpacksToMore(ReadOnlySpan<byte> file, long limit)
    {
        using var packed = new MemoryStream();
        var rest = file[PictureFile.PngMark.Length..];
        while (rest.Length >= ChunkFrame && !rest[sizeof(int)..].StartsWith("IEND"u8))
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(rest);
            if (length > rest.Length - ChunkFrame)
            {
                throw new InvalidDataException("it is cut off");
            }

            packed.Write(rest[sizeof(int)..].StartsWith("IDAT"u8) ? rest.Slice(ChunkHead, (int)length) : default);
            rest = rest[(ChunkFrame + (int)length)..];
        }

        packed.Position = 0;
        using var unpacked = new ZLibStream(packed, CompressionMode.Decompress);
        Span<byte> scratch = stackalloc byte[MaxSide];
        while (limit >= 0 && unpacked.Read(scratch) is > 0 and var count)
        {
            limit -= count;
        }

        return limit < 0;
    }
}
