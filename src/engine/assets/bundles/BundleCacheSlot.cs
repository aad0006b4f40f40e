namespace Nexo;

/// <summary>
/// The place of one version of one bundle in the profile's download cache. The cache is a convenience: when the disk
/// fails, that is logged and the bundle counts as not cached.
/// </summary>
/// <param name="keptKey">The one other version that outlives the storing of this one, if any.</param>
internal sealed class BundleCacheSlot(string name, string key, string? keptKey = null)
{
    private readonly string folder = BundleName.IsSafe(name)
        ? Path.Combine(Engine.Current.Host.ProfileFolder, "cache", "bundles", name)
        : throw new ArgumentException($"\"{name}\" cannot be the name of a bundle.", nameof(name));

    public string FilePath => Path.Combine(folder, key);

    public byte[]? Read()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Cannot read the cached bundle {FilePath}: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes this version whole or not at all, and only then drops the older ones.</summary>
    public void Store(byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(FilePath, bytes);
            foreach (var file in Directory.GetFiles(folder))
            {
                if (Path.GetFileName(file) is var other && other != key && other != keptKey)
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Cannot update the bundle cache in {folder}: {error.Message}");
        }
    }
}
