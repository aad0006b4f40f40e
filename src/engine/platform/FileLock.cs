namespace Nexo;

/// <summary>Makes processes take turns. The system frees the lock of a process that dies, so none goes stale.</summary>
public static class FileLock
{
    // How each system says that another process has the file.
    private const int BusyOnLinux = 11;
    private const int BusyOnMac = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Waits for the lock, and holds it until the result is disposed.</summary>
    /// <exception cref="IOException">Another process would not let go, or the disk refused.</exception>
    public static IDisposable Take(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        IDisposable? held = null;
        SpinWait.SpinUntil(() => (held = TryTake(path)) is not null, Patience);
        return held ?? throw new IOException($"Another copy of the game is holding {path}.");
    }

    private static IDisposable? TryTake(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows)
        {
            return null;
        }
    }
}
