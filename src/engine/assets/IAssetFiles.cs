using System.IO.Compression;

namespace Nexo;

/// <summary>A set of asset files, named by relative paths with forward slashes and an extension.</summary>
public interface IAssetFiles
{
    IEnumerable<string> Paths { get; }

    byte[] Read(string path);
}

/// <summary>Asset files in a zip archive.</summary>
public sealed class ZipAssetFiles(ZipArchive archive) : IAssetFiles, IDisposable
{
    public IEnumerable<string> Paths => archive.Entries.Select(entry => entry.FullName);

    public static ZipAssetFiles Open(string file) => new(ZipFile.OpenRead(file));

    public byte[] Read(string path)
    {
        var entry = archive.GetEntry(path) ?? throw new FileNotFoundException($"The archive has no \"{path}\".");
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Dispose() => archive.Dispose();
}

/// <summary>Asset files held in memory, for tools and tests.</summary>
public sealed class MemoryAssetFiles(IReadOnlyDictionary<string, byte[]> files) : IAssetFiles
{
    public IEnumerable<string> Paths => files.Keys;

    public byte[] Read(string path) => files[path];
}
