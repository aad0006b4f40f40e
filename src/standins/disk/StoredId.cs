using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>An id that a service gave out once, kept in a file of its own. Not for the main thread.</summary>
internal static class StoredId
{
    private const string Format = "N";

    /// <summary>The file's id; if it has none yet, <paramref name="proposal"/> or else a new one.</summary>
    public static string ReadOrMake(string path, string? proposal = null)
    {
        if (File.Exists(path))
        {
            if (Guid.TryParseExact(File.ReadAllText(path), Format, out var stored))
            {
                return stored.ToString(Format);
            }

            DebugLog.Warning($"{path} is damaged, so its id is given out anew.");
        }

        var id = proposal ?? Guid.NewGuid().ToString(Format);
        AtomicFile.WriteText(path, id);
        return id;
    }
}
