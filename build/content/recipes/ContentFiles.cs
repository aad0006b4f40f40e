using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>The files of content/ and those that recipes have added to them, by their paths in that folder.</summary>
internal sealed class ContentFiles
{
    public const string Folder = "content/";
    public const string BuiltIn = "builtin/";
    public const string Bundles = "bundles/";
    public const string Resources = "resources/";
    public const string Streaming = "streaming/";

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public static ContentFiles FromFolder(string folder)
    {
        var content = new ContentFiles();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Editors and file managers leave hidden files and backups behind.
            if (Path.GetFileName(file) is not (['.', ..] or [.., '~']))
            {
                content.TryAdd(Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file));
            }
        }

        return content;
    }

    public static bool IsDrawing(string path) => Path.GetExtension(path) == ".svg";

    public bool TryAdd(string path, byte[] bytes) => files.TryAdd(path, bytes);

    /// <summary>Adds a file that the builder always makes, and that therefore nobody may write by hand.</summary>
    public void AddBuilt(string path, string text, BuildReport report)
    {
        if (!TryAdd(path, Encoding.UTF8.GetBytes(text)))
        {
            report.Error(new(Folder + path, "", "the builder makes this file itself"));
        }
    }

    public bool Has(string path) => files.ContainsKey(path);

    public byte[] Read(string path) =>
        files.GetValueOrDefault(path) ?? throw new ContentException(Folder + path, "there is no such file");

    /// <param name="folder">With its closing slash, or empty for all.</param>
    public string[] List(string folder) =>
        [.. files.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal))];

    /// <summary>Changes when a file's bytes do or, for a path that ends in a slash, the names in that folder.</summary>
    public string Fingerprint(string path) =>
        path.EndsWith('/') ? Hash.Of(Encoding.UTF8.GetBytes(string.Join('\n', List(path))))
        : files.TryGetValue(path, out var bytes) ? Hash.Of(bytes)
        : "";

    /// <summary>A folder as the game will see it: without the drawings that pictures are made from.</summary>
    public IAssetFiles Under(string folder, Func<string, byte[]>? read = null) =>
        new View(this, folder, read ?? Read);

    private sealed class View(ContentFiles content, string folder, Func<string, byte[]> read) : IAssetFiles
    {
        public IEnumerable<string> Paths =>
            content.List(folder).Where(path => !IsDrawing(path)).Select(path => path[folder.Length..]);

        public byte[] Read(string path) => read(folder + path);
    }
}
