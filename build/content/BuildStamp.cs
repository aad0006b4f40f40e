using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// What the last sound build was made from, and the files that it left in artifacts/content/. A build from the same
/// inputs, whose files are all still there, has nothing to do.
/// </summary>
internal static class BuildStamp
{
    /// <summary>
    /// Changes with any file of content/ or of the builder's assemblies, which is what MSBuild compares, and with the
    /// recipes that the build is given.
    /// </summary>
    public static string Fingerprint(string root, IReadOnlyList<Recipe> recipes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var assemblies = Path.GetDirectoryName(typeof(BuildStamp).Assembly.Location)!;
        var content = Directory.GetFiles(Path.Combine(root, ContentFiles.Folder), "*", SearchOption.AllDirectories)
            .Select(file => (Name: Path.GetRelativePath(root, file), Path: file));
        var code = Directory.GetFiles(assemblies, "*.dll").Select(file => (Name: Path.GetFileName(file), Path: file));
        foreach (var (name, path) in content.Concat(code).OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            Add(hash, name);
            hash.AppendData(File.ReadAllBytes(path));
        }

        var named = recipes.Select(recipe => $"{recipe.GetType().FullName} {recipe.Name}");
        foreach (var recipe in named.Order(StringComparer.Ordinal))
        {
            Add(hash, recipe);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public static bool IsCurrent(string root, string fingerprint)
    {
        var stamp = PathIn(root);
        if (!File.Exists(stamp) || File.ReadAllLines(stamp) is not [var made, .. var files] || made != fingerprint)
        {
            return false;
        }

        var output = ContentBuild.OutputOf(root);
        return Directory.Exists(output)
            && Directory.GetFiles(output, "*", SearchOption.AllDirectories).Length == files.Length
            && files.All(line => line.Split('\t') is [var length, var path]
                && new FileInfo(Path.Combine(output, path)) is { Exists: true } file
                && file.Length.ToString(CultureInfo.InvariantCulture) == length);
    }

    /// <summary>Before a build, which may fail or be cut short and leave its output unfinished.</summary>
    public static void Clear(string root)
    {
        if (File.Exists(PathIn(root)))
        {
            File.Delete(PathIn(root));
        }
    }

    /// <summary>After a sound build, from the inputs as they were when it began.</summary>
    public static void Write(string root, string fingerprint)
    {
        var output = ContentBuild.OutputOf(root);
        var files = Directory.GetFiles(output, "*", SearchOption.AllDirectories)
            .Select(file => $"{new FileInfo(file).Length}\t{Path.GetRelativePath(output, file)}")
            .Order(StringComparer.Ordinal);
        AtomicFile.Write(PathIn(root), Encoding.UTF8.GetBytes(string.Join('\n', files.Prepend(fingerprint))));
    }

    private static string PathIn(string root) => Path.Combine(root, "artifacts", "content.built");

    private static void Add(IncrementalHash hash, string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + '\0'));
}
