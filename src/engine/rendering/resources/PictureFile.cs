using StbImageSharp;

namespace Nexo.Rendering;

/// <summary>What a PNG or JPEG file tells without being unpacked.</summary>
internal static class PictureFile
{
    public static ReadOnlySpan<byte> PngMark => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> PngEnd => [(byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    private static ReadOnlySpan<byte> JpegMark => [0xFF, 0xD8];

    private static ReadOnlySpan<byte> JpegEnd => [0xFF, 0xD9];

    public static bool IsPng(ReadOnlySpan<byte> file) => file.StartsWith(PngMark);

    /// <summary>Null if it is neither kind of file.</summary>
    /// <exception cref="InvalidDataException">Its header is broken.</exception>
    public static (int Width, int Height)? Size(byte[] file)
    {
        try
        {
            var isKnown = IsPng(file) || file.AsSpan().StartsWith(JpegMark);
            return isKnown && ImageInfo.FromStream(new MemoryStream(file)) is { } header
                ? (header.Width, header.Height)
                : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"its header is broken ({error.Message})", error);
        }
    }

    /// <summary>Null also if it does not end as its kind does.</summary>
    public static (int Width, int Height)? SizeIfWhole(byte[] file) =>
        file.AsSpan().EndsWith(IsPng(file) ? PngEnd : JpegEnd) ? Size(file) : null;
}
