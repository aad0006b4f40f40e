namespace Nexo;

/// <summary>
/// A zip of asset files, held in memory. It is data only, and its files may refer to the built-in assets.
/// </summary>
public sealed class AssetBundle
{
    private AssetLibrary? library;

    internal AssetBundle(string name, IAssetFiles files) =>
        (Name, library) = (name, new AssetLibrary(files, BuiltInAssets.Library));

    /// <summary>Where it came from, for messages.</summary>
    public string Name { get; }

    private AssetLibrary Library => library ?? throw new InvalidOperationException($"{Name} has been unloaded.");

    /// <exception cref="ContentException">The file is missing, unreadable or no bundle.</exception>
    public static AssetBundle FromFile(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path), path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, File.Exists(path) ? error.Message : "there is no such file");
        }
    }

    /// <exception cref="ContentException">The bytes are cut off, damaged or unpack to too much.</exception>
    public static AssetBundle FromBytes(byte[] bytes, string name)
    {
        try
        {
            return new AssetBundle(name, BundleArchive.Open(bytes));
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(name, $"not a usable bundle: {error.Message}");
        }
    }

    /// <summary>
    /// The asset of this type at that path, or else of that name in any folder; null if there is none.
    /// </summary>
    /// <exception cref="ContentException">The file is there but is broken.</exception>
    public T? Load<T>(string name)
        where T : Asset =>
        Library.Search<T>(name);

    /// <summary>
    /// Every asset of this type, those in no folder first. So a bundle made for one asset keeps that at its root and
    /// what it needs in folders.
    /// </summary>
    /// <exception cref="ContentException">A file is broken.</exception>
    public IReadOnlyList<T> LoadAll<T>()
        where T : Asset =>
        [.. Library.Paths.OrderBy(path => path.Contains('/')).Select(Library.Load<T>).OfType<T>()];

    /// <summary>Lets go of the files. Assets already loaded stay usable for as long as something holds them.</summary>
    public void Unload() => library = null;
}
