using System.Text;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>An id that a service gave out once, kept in a file of its own. Not for the main thread.</summary>
internal static class StoredId
{
    private const string Format = "N";

    /// <summary>The file's id; if it has none yet, <paramref name="proposal"/> or else a new one.</summary>
    public static string ReadOrMake(string path, string? proposal = null)
    {
        var stored = WriteOnceFile.ReadOrMake(
            path,
            contents => Guid.TryParseExact(Encoding.UTF8.GetString(contents), Format, out _),
            () => Encoding.UTF8.GetBytes(proposal ?? Guid.NewGuid().ToString(Format)),
            Engine.Current.Host.Log);
        return Encoding.UTF8.GetString(stored).Trim();
    }
}
