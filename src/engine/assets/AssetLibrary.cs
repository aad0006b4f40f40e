using Nexo.Rendering;

namespace Nexo;

/// <summary>
/// Loads the assets of one set of files, each once. An asset's path is its file's without the extension.
/// </summary>
public sealed class AssetLibrary
{
    private const char PartMark = '#';

    private readonly IAssetFiles files;
    private readonly AssetLibrary? fallback;
    private readonly SortedDictionary<string, string> fileByPath = new(StringComparer.Ordinal);

    // Folders that differ only in case cannot stand side by side on every machine, so "UI/X" finds "ui/X".
    private readonly HashSet<string> spellings = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Asset> loaded = [];
    private readonly Dictionary<string, ContentException> failed = [];

    /// <param name="fallback">Where references lead that these files cannot satisfy.</param>
    public AssetLibrary(IAssetFiles files, AssetLibrary? fallback = null)
    {
        (this.files, this.fallback) = (files, fallback);
        foreach (var file in files.Paths.Where(AssetImporters.Handles))
        {
            var path = Path.ChangeExtension(file, null);
            spellings.Add(path);
            if (!fileByPath.TryAdd(path, file))
            {
                failed[path] = new ContentException(file, $"{fileByPath[path]} is loaded by the same name");
            }
        }
    }

    /// <summary>Every asset's path, in ordinal order.</summary>
    public IReadOnlyCollection<string> Paths => fileByPath.Keys;

    /// <summary>Set in the content build only.</summary>
    internal ContentAudit? Audit { get; set; }

    /// <summary>The asset at "path" or "path#part"; null when there is none or it is of another type.</summary>
    /// <exception cref="ContentException">The file is there but is broken.</exception>
    public T? Load<T>(string path)
        where T : Asset =>
        Load(path, typeof(T)) as T;

    /// <summary>For a path from outside the game: it reads a picture file, and no file of another kind.</summary>
    public Texture? LoadPicture(string path) =>
        fileByPath.TryGetValue(AsSpelled(path), out var file) && AssetImporters.IsPicture(file)
            ? Load<Texture>(path)
            : null;

    /// <summary>The asset of this type at that path, or else of that name in any folder.</summary>
    public T? Search<T>(string name)
        where T : Asset =>
        Load<T>(name)
        ?? Paths.Where(path => Path.GetFileName(path) == name).Select(Load<T>).OfType<T>().FirstOrDefault();

    /// <summary>Stops keeping an asset. Whoever holds it may go on using it; the next load reads it anew.</summary>
    public void Release(Asset asset) => loaded.Remove(asset.AssetPath);

    /// <summary>The file that an asset is read from, for messages.</summary>
    public string FileOf(string path) => fileByPath.GetValueOrDefault(path, path);

    /// <summary>Follows a reference written in one of this library's files. The result may be of any type.</summary>
    internal Asset? Resolve(string path, Type wanted) => Load(path, wanted) ?? fallback?.Resolve(path, wanted);

    /// <summary>Makes an asset known before it is filled, so that files may refer to each other.</summary>
    internal T Announce<T>(string path, T asset)
        where T : Asset
    {
        asset.AssetPath = path;
        if (asset.Name.Length == 0)
        {
            asset.Name = path[(path.LastIndexOf('/') + 1)..];
        }

        loaded[path] = asset;
        return asset;
    }

    private Asset? Load(string path, Type wanted)
    {
        if (path.IndexOf(PartMark) is >= 0 and var mark)
        {
            return Load(path[..mark], typeof(Asset))?.FindPart(path[(mark + 1)..], wanted);
        }

        path = AsSpelled(path);
        if (failed.TryGetValue(path, out var failure))
        {
            throw new ContentException(failure.Errors);
        }

        var asset = loaded.GetValueOrDefault(path)
            ?? (fileByPath.TryGetValue(path, out var file) ? Import(path, file) : null);
        return asset?.As(wanted);
    }

    private string AsSpelled(string path) =>
        !fileByPath.ContainsKey(path) && spellings.TryGetValue(path, out var spelling) ? spelling : path;

    private Asset Import(string path, string file)
    {
        try
        {
            var asset = Announce(path, AssetImporters.Import(new AssetFile(this, path, file, files.Read(file))));
            if (asset is Template template)
            {
                Rehearsal.Expect(template);
            }

            return asset;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            loaded.Remove(path);
            failed[path] = error as ContentException ?? new ContentException([ContentError.Of(file, error)]);
            throw failed[path];
        }
    }
}

/// <summary>A file being imported: the asset's path, the file's name and its bytes.</summary>
internal sealed record AssetFile(AssetLibrary Library, string AssetPath, string FileName, byte[] Bytes)
{
    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
