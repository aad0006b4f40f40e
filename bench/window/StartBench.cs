/*
 * Times the start of the game as a separate process, up to the moment when a log in its profile
 * holds the menu's line. Launch is run once unmeasured and then five times on the same profile,
 * and the median is reported.
 */
using System.Diagnostics;

namespace ZarnShooter.Bench;

/// <summary>
/// From starting <c>./play.sh</c>, built, to the main menu, on a profile that has been launched before.
/// </summary>
internal sealed class StartBench : BenchGroup
{
    private const int Launches = 5;
    private const string MenuLine = "The main menu opens.";

    public override string Name => "start";

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var profile = new TempFolder();
        Launch(profile);
        yield return ("menu_ms", Math.Round(Cost.Median(Enumerable.Range(0, Launches).Select(_ => Launch(profile)))));
    }

    private static double Launch(TempFolder profile)
    {
        var logs = Directory.CreateDirectory(profile["logs"]);
        var time = Stopwatch.StartNew();
        using var game = Process.Start(Path.GetFullPath("play.sh"), ["--profile", profile.Path]);
        // The 10 ms wait for an exit also paces the polling, so a time can come out that much
        // late.
        while (!logs.EnumerateFiles().Any(log => File.ReadAllText(log.FullName).Contains(MenuLine)))
        {
            if (game.WaitForExit(milliseconds: 10))
            {
                throw new InvalidOperationException("The game ended before its main menu.");
            }
        }

        var milliseconds = time.Elapsed.TotalMilliseconds;
        // Sends the default signal, which a process can handle to close down, unlike Process.Kill.
        Process.Start("sh", ["-c", $"kill {game.Id}"]).WaitForExit();
        game.WaitForExit();
        // Otherwise the next launch would find this one's line at once.
        logs.Delete(recursive: true);
        return milliseconds;
    }
}
