using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>A file that is made on first use and never changed. Copies of the game that race agree on it.</summary>
internal static class WriteOnceFile
{
    /// <summary>The file's contents. A missing file is made; so is a damaged one, after it is set aside.</summary>
    public static byte[] ReadOrMake(string path, Predicate<byte[]> isWhole, Func<byte[]> make, ILogSink log)
    {
        byte[]? Read() => File.Exists(path) && File.ReadAllBytes(path) is var stored && isWhole(stored) ? stored : null;
        if (Read() is { } known)
        {
            return known;
        }

        using var turn = FileLock.Take(path + ".lock");
        if (Read() is { } madeMeanwhile)
        {
            return madeMeanwhile;
        }

        if (File.Exists(path))
        {
            AtomicFile.SetAside(path, "A new one takes its place.", log);
        }

        var made = make();
        AtomicFile.Write(path, made);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        return made;
    }
}
