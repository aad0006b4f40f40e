/*
 * Syncs a folder on disk with a dictionary of relative paths and bytes: files not in it are
 * deleted first, then new or differing ones are written.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>Makes a folder hold exactly the built files, leaving alone those that have not changed.</summary>
internal static class OutputFolder
{
    public static void Replace(string folder, IReadOnlyDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        // Full paths make the keys comparable with the directory listing. GetFullPath throws
        // unless the folder is itself an absolute path.
        var wanted = files.ToDictionary(file => Path.GetFullPath(file.Key, folder), file => file.Value);
        foreach (var stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted.Keys))
        {
            File.Delete(stale);
        }

        foreach (var (path, bytes) in wanted)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            {
                AtomicFile.Write(path, bytes);
            }
        }
    }
}
