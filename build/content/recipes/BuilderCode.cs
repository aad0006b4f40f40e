using System.Text;
using System.Text.RegularExpressions;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// Fingerprints the code of a recipe: the file that declares it, every file of the builder that declares a type or an
/// extension which that file names, and so on. Going by names may take in a file too many, but nobody has a list of
/// sources to keep up to date.
/// </summary>
internal sealed partial class BuilderCode
{
    private const string Folder = "build/content";
    private const string PackageVersions = "Directory.Packages.props";

    private readonly string root;
    private readonly Dictionary<string, string> textByFile;
    private readonly ILookup<string, string> filesByName;

    public BuilderCode(string root)
    {
        this.root = root;
        textByFile = FilesAt(Folder).Where(file => Path.GetExtension(file) == ".cs")
            .ToDictionary(file => file, file => CommentLine().Replace(File.ReadAllText(Path.Combine(root, file)), ""));
        filesByName = textByFile
            .SelectMany(
                file => Declaration().Matches(file.Value), (file, match) => (file.Key, match.Groups["name"].Value))
            .ToLookup(declared => declared.Value, declared => declared.Key);
    }

    public string FileOf(Recipe recipe) => filesByName[recipe.GetType().Name].FirstOrDefault(recipe.Name);

    public string Fingerprint(Recipe recipe)
    {
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        Follow(filesByName[recipe.GetType().Name], reached);
        var named = recipe.GameCode.SelectMany(path => FilesAt(path) is [_, ..] found
            ? found
            : throw new FileNotFoundException($"There is no code at \"{path}\"."));
        var texts = reached.Select(file => textByFile[file])
            .Concat(named.Concat(FilesAt(PackageVersions)).Select(file => File.ReadAllText(Path.Combine(root, file))));
        return Hash.Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));
    }

    private void Follow(IEnumerable<string> files, SortedSet<string> reached)
    {
        foreach (var file in files.Where(reached.Add))
        {
            var words = Word().Matches(textByFile[file]).Select(match => match.Value).ToHashSet();
            Follow(words.SelectMany(word => filesByName[word]).Where(CanUse), reached);

            // A name in a namespace that the file is not within, and does not mention, is a mere namesake.
            bool CanUse(string other) =>
                NamespaceOf(file).StartsWith(NamespaceOf(other), StringComparison.Ordinal)
                || words.Contains(NamespaceOf(other).Split('.')[^1]);
        }
    }

    private string NamespaceOf(string file) => Namespace().Match(textByFile[file]).Groups[1].Value;

    private string[] FilesAt(string path)
    {
        var full = Path.Combine(root, path);
        string[] files = Directory.Exists(full) ? Directory.GetFiles(full, "*", SearchOption.AllDirectories) : [full];
        return [.. files.Where(File.Exists).Select(file => Path.GetRelativePath(root, file))
            .Order(StringComparer.Ordinal)];
    }

    [GeneratedRegex(@"^[ ]*//.*\n", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface) (?<name>[A-Z]\w*)"
        + @"|\b(?<name>\w+)(?:<[\w, ]+>)?\(\s*this \w"
        + @"|\bdelegate \S+ (?<name>\w+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Word();
}
