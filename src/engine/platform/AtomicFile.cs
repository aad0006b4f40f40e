namespace Nexo;

/// <summary>
/// Writes files so that a reader, a crash or a full disk meets the old contents or the new, never a part. Safe from any
/// thread; of two writers of one file, the last wins.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>Replaces or creates a file, and its folder if need be. A failure leaves the old file alone.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // Beside the target, because a move is only atomic within one file system.
        var temporary = $"{path}.{Guid.NewGuid():N}{TemporaryExtension}";
        var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (file)
            {
                RandomAccess.Write(file, contents, fileOffset: 0);

                // Otherwise a power cut could leave the new name on a file whose bytes never reached the disk.
                RandomAccess.FlushToDisk(file);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Deletes what killed writers of a file left behind. Nobody may be writing that file meanwhile.</summary>
    public static void DeleteLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (var leftover in Directory.GetFiles(folder, $"{Path.GetFileName(path)}.*{TemporaryExtension}"))
        {
            File.Delete(leftover);
        }
    }

    /// <summary>Renames a damaged file, so that nothing overwrites it, and logs why.</summary>
    public static void SetAside(string path, string fault, ILogSink log)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(candidate => !Path.Exists(candidate));
        try
        {
            File.Move(path, aside);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            throw new IOException($"{path} is damaged and cannot be set aside. {error.Message}", error);
        }

        log.Write(LogLevel.Error, $"{path} is damaged and was set aside as {aside}. {fault}");
    }

    /// <summary>Whether an exception is the disk's refusal (full, read-only, forbidden, gone) and not a bug.</summary>
    public static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;
}
