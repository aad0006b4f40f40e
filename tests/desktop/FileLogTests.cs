/*
 * Logs twice to one folder, the second time with the newest log file replaced by a link to
 * /dev/full, where writes fail for lack of space. Both runs share the terminal, which must end up
 * with a single complaint.
 */
using Nexo;

namespace ZarnShooter.Desktop.Tests;

public sealed class FileLogTests
{
    [Fact]
    public void A_full_disk_is_reported_once_and_never_thrown()
    {
        using var folder = new TempFolder();
        using var terminal = new StringWriter();
        WriteSome(folder.Path, terminal);
        var file = Directory.GetFiles(folder.Path).Max()!;
        File.Delete(file);
        File.CreateSymbolicLink(file, "/dev/full");

        WriteSome(folder.Path, terminal);

        Assert.StartsWith("Cannot write the log", Assert.Single(terminal.ToString().TrimEnd().Split('\n')));
    }

    private static void WriteSome(string folder, TextWriter terminal)
    {
        using var log = new FileLog(folder, terminal);
        log.Write(LogLevel.Info, "One");
        log.Write(LogLevel.Info, "Two");
    }
}
