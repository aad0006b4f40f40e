using System.Text;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// Keeps each recipe's last result in one file, with the fingerprints of the code and inputs behind it.
/// </summary>
internal sealed class RecipeCache(string folder)
{
    /// <summary>The last result, unless it is stale or damaged.</summary>
    public IReadOnlyDictionary<string, byte[]>? Find(Recipe recipe, string code, ContentFiles content)
    {
        var stored = File.Exists(FileOf(recipe)) ? File.ReadAllBytes(FileOf(recipe)) : [];
        var seal = Seal(code, []).Length;
        if (stored.Length < seal || !stored.AsSpan(0, seal).SequenceEqual(Seal(code, stored.AsSpan(seal))))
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

    public void Store(Recipe recipe, string code, RecipeContext result)
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        writer.Write(result.Inputs.Count);
        foreach (var (path, fingerprint) in result.Inputs)
        {
            writer.Write(path);
            writer.Write(fingerprint);
        }

        writer.Write(result.Outputs.Count);
        foreach (var (path, bytes) in result.Outputs)
        {
            writer.Write(path);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        var stored = body.ToArray();
        AtomicFile.Write(FileOf(recipe), [.. Seal(code, stored), .. stored]);
    }

    private static byte[] Seal(string code, ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(code + Hash.Of(body));

    private string FileOf(Recipe recipe) => Path.Combine(folder, Uri.EscapeDataString(recipe.Name));
}
