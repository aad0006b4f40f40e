using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// Keeps each recipe's last few results, a file for each, with the fingerprints of the code and inputs behind it. Any
/// number of builds, of any number of checkouts, may use one folder at once.
/// </summary>
internal sealed class RecipeCache(string folder)
{
    /// <summary>The environment variable that names a folder to use instead of the checkout's own.</summary>
    public const string FolderVariable = "ZARN_RECIPE_CACHE";

    private const string Extension = ".made";
    private const int ResultsKept = 12;

    private static readonly TimeSpan lockPoll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan longestWait = TimeSpan.FromMinutes(3);

    /// <summary>A result that this code made from these very inputs, unless there is none or it is damaged.</summary>
    public IReadOnlyDictionary<string, byte[]>? Find(Recipe recipe, string code, ContentFiles content)
    {
        foreach (var file in Results(recipe, $"{code}-*"))
        {
            try
            {
                if (Open(File.ReadAllBytes(file.FullName), content) is { } outputs)
                {
                    file.LastWriteTimeUtc = DateTime.UtcNow;
                    return outputs;
                }
            }
            catch (FileNotFoundException)
            {
                // Another build has just cleared it away, so it is one result fewer to choose from.
            }
        }

        return null;
    }

    /// <summary>
    /// Waits while another build runs this recipe, whose result may well serve this one too. It only saves work, so
    /// after a long wait it gives up and returns null.
    /// </summary>
    public IDisposable? Reserve(Recipe recipe)
    {
        for (var waited = TimeSpan.Zero; waited < longestWait; waited += lockPoll)
        {
            var path = Path.Combine(FolderOf(recipe).FullName, "lock");
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(lockPoll);
            }
        }

        return null;
    }

    public void Store(Recipe recipe, string code, RecipeContext result)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        writer.Write(result.Inputs.Count);
        foreach (var (path, fingerprint) in result.Inputs.OrderBy(input => input.Key, StringComparer.Ordinal))
        {
            writer.Write(path);
            writer.Write(fingerprint);
        }

        var name = $"{code}-{Hash.Of(body.ToArray())}{Extension}";
        writer.Write(result.Outputs.Count);
        foreach (var (path, bytes) in result.Outputs)
        {
            writer.Write(path);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        var stored = body.ToArray();
        AtomicFile.Write(Path.Combine(FolderOf(recipe).FullName, name), [.. Seal(stored), .. stored]);
        foreach (var old in Results(recipe, "*").Skip(ResultsKept))
        {
            old.Delete();
        }
    }

    private static byte[] Seal(ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(Hash.Of(body));

    private static Dictionary<string, byte[]>? Open(byte[] stored, ContentFiles content)
    {
        var seal = Seal([]).Length;
        if (stored.Length < seal || !stored.AsSpan(0, seal).SequenceEqual(Seal(stored.AsSpan(seal))))
        {
            return null;
        }

        using var reader = new BinaryReader(new MemoryStream(stored, seal, stored.Length - seal));
        for (var inputs = reader.ReadInt32(); inputs > 0; inputs--)
        {
            if (content.Fingerprint(reader.ReadString()) != reader.ReadString())
            {
                return null;
            }
        }

        return Enumerable.Range(0, reader.ReadInt32())
            .ToDictionary(_ => reader.ReadString(), _ => reader.ReadBytes(reader.ReadInt32()));
    }

    /// <summary>The one that was used last comes first.</summary>
    private IEnumerable<FileInfo> Results(Recipe recipe, string pattern) =>
        FolderOf(recipe).GetFiles(pattern + Extension).OrderByDescending(file => file.LastWriteTimeUtc);

    private DirectoryInfo FolderOf(Recipe recipe) =>
        Directory.CreateDirectory(Path.Combine(folder, Uri.EscapeDataString(recipe.Name) + ".results"));
}
