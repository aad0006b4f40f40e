/*
 * Turns a set of asset files into the bytes of one zip archive in memory. Whatever could vary
 * between runs is pinned: entries go in by ordinal path order and carry one fixed time. The text
 * overload wraps its string as a single UTF-8 file and goes through the same path.
 */
using System.IO.Compression;
using System.Text;
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder;

/// <summary>Writes bundles. The same files always give the same bytes, and so the same hash.</summary>
internal static class BundleFile
{
    public const string Extension = ".kbx";

    /// <summary>
    /// The earliest date that a zip entry can hold.
    /// </summary>
    private static readonly DateTimeOffset noDate = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IAssetFiles files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in files.Paths.Order(StringComparer.Ordinal))
            {
                // These go in uncompressed; everything else gets the smallest size.
                var isCompressed = Path.GetExtension(path) is ".png" or ".jpg" or BakedLight.Extension;
                var entry = zip.CreateEntry(
                    path, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                entry.LastWriteTime = noDate;
                using var stream = entry.Open();
                stream.Write(files.Read(path));
            }
        }

        // The archive writes its directory of entries when it is disposed, so the bytes are
        // complete only after the block above.
        return bytes.ToArray();
    }

    /// <summary>A bundle of one text file.</summary>
    public static byte[] Pack(string path, string text) =>
        Pack(new MemoryAssetFiles(new Dictionary<string, byte[]> { [path] = Encoding.UTF8.GetBytes(text) }));
}
