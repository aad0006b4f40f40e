using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>Records by key, each in a file of its own that is replaced whole. Safe from any thread.</summary>
internal sealed class RecordFolder<T>(string folder, ILogSink log)
    where T : class
{
    private readonly Lock gate = new();

    /// <summary>Null if there is none. A damaged file is set aside, and counts as none.</summary>
    public T? Read(string key)
    {
        var path = PathOf(key);
        lock (gate)
        {
            try
            {
                return File.Exists(path) ? BackendJson.Parse<T>(File.ReadAllBytes(path)) : null;
            }
            catch (JsonException error)
            {
                AtomicFile.SetAside(path, error.Message, log);
                return null;
            }
        }
    }

    /// <summary>Stores what <paramref name="change"/> makes of the record, with no other change in between.</summary>
    public void Change(string key, Func<T?, T> change)
    {
        lock (gate)
        {
            // A second copy of the game runs a server of its own on the same files.
            using var turn = FileLock.Take(folder + ".lock");
            AtomicFile.Write(PathOf(key), JsonSerializer.SerializeToUtf8Bytes(change(Read(key)), BackendJson.Options));
        }
    }

    // Keys come from requests. A hash of one can name no other folder, and is never too long.
    private string PathOf(string key) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))) + ".json");
}
