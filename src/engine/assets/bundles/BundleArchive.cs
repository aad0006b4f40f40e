using System.IO.Compression;

namespace Nexo;

/// <summary>
/// Opens a bundle's bytes only when they are a whole, undamaged zip of a sane size. Safe on any thread.
/// </summary>
internal static class BundleArchive
{
    /// <summary>The most that a bundle may take, packed or unpacked.</summary>
    public const int MaxBytes = 256 << 20;

    private const int MaxFiles = 20_000;
    private const int ChunkBytes = 64 << 10;
    private const uint CrcPolynomial = 0xEDB88320;

    private static readonly uint[] crcOfByte = [.. Enumerable.Range(0, 256).Select(value => CrcOfByte((uint)value))];

    /// <exception cref="InvalidDataException">Says what is wrong with the bytes.</exception>
    public static ZipAssetFiles Open(byte[] bytes)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes, writable: false));
            Verify(archive.Entries);
            return new ZipAssetFiles(archive);
        }
        catch (Exception error) when (error is IOException or ArgumentException or NotSupportedException)
        {
            // The zip reader trips over impossible offsets and unknown methods in ways of its own.
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static void Verify(IReadOnlyCollection<ZipArchiveEntry> entries)
    {
        if (entries.Count > MaxFiles
            || entries.Any(entry => entry.Length is < 0 or > MaxBytes)
            || entries.Sum(entry => entry.Length) > MaxBytes)
        {
            throw new InvalidDataException($"it unpacks to more than {MaxFiles} files or {MaxBytes} bytes");
        }

        var chunk = new byte[ChunkBytes];
        if (entries.FirstOrDefault(entry => !IsIntact(entry, chunk)) is { } damaged)
        {
            throw new InvalidDataException($"\"{damaged.FullName}\" is damaged");
        }
    }

    // The framework's reader hands out an entry's bytes without comparing them with its checksum.
    private static bool IsIntact(ZipArchiveEntry entry, byte[] chunk)
    {
        using var stream = entry.Open();
        var (crc, length) = (uint.MaxValue, 0L);
        while (length <= entry.Length && stream.Read(chunk) is > 0 and var count)
        {
            length += count;
            foreach (var value in chunk.AsSpan(0, count))
            {
                crc = crcOfByte[(byte)(crc ^ value)] ^ (crc >> 8);
            }
        }

        return length == entry.Length && ~crc == entry.Crc32;
    }

    private static uint CrcOfByte(uint crc)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
        }

        return crc;
    }
}
