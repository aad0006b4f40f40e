using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nexo;

/// <summary>
/// The preferences on disk: one JSON object of texts and integers, and a spare copy that stands in when the first is
/// damaged.
/// </summary>
internal sealed class PreferenceFile(string folder)
{
    public const string Name = "preferences.json";
    public const string SpareName = "preferences.spare.json";

    private static readonly JsonWriterOptions Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string sparePath = System.IO.Path.Combine(folder, SpareName);
    private readonly string lockPath = System.IO.Path.Combine(folder, "preferences.lock");

    public string Path { get; } = System.IO.Path.Combine(folder, Name);

    /// <summary>Sets an entry, or removes it when the value is null.</summary>
    public static void Apply(Dictionary<string, object> entries, string key, object? value)
    {
        if (value is null)
        {
            entries.Remove(key);
        }
        else
        {
            entries[key] = value;
        }
    }

    /// <summary>The entries of the last good copy, or none. Never fails.</summary>
    public Dictionary<string, object> Load()
    {
        if (ReadOrLog(Path) is { } entries)
        {
            return entries;
        }

        if (ReadOrLog(sparePath) is { } spare)
        {
            DebugLog.Warning($"Using the last good copy of the preferences, {sparePath}.");
            return spare;
        }

        return [];
    }

    /// <summary>
    /// Applies changes to what is on disk now, so that a second copy of the game keeps the entries only it changed.
    /// </summary>
    /// <param name="known">What to start from if the disk has no good copy.</param>
    public void Update(Dictionary<string, object?> changes, Dictionary<string, object> known)
    {
        using var turn = FileLock.Take(lockPath);
        var entries = Read(Path) ?? Read(sparePath) ?? known;
        foreach (var (key, value) in changes)
        {
            Apply(entries, key, value);
        }

        var contents = Format(entries);
        foreach (var path in (ReadOnlySpan<string>)[Path, sparePath])
        {
            AtomicFile.DeleteLeftovers(path);
            AtomicFile.Write(path, contents);
        }
    }

    private static Dictionary<string, object>? ReadOrLog(string path)
    {
        try
        {
            return Read(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            DebugLog.Error($"Could not use {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Null means that nothing is at the path any more. A file that can be neither read nor set aside throws, which is
    /// what keeps it from being overwritten.
    /// </summary>
    private static Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            AtomicFile.SetAside(path, error.Message, Engine.Current.Host.Log);
            return null;
        }
    }

    private static Dictionary<string, object> Parse(byte[] contents)
    {
        // Read as a stream, which skips the byte-order mark that some editors add.
        using var document = JsonDocument.Parse(new MemoryStream(contents));
        var entries = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var value = entry.Value;
            entries[entry.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetInt32();
        }

        return entries;
    }

    private static byte[] Format(Dictionary<string, object> entries)
    {
        using var contents = new MemoryStream();
        using (var writer = new Utf8JsonWriter(contents, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        return contents.ToArray();
    }
}
