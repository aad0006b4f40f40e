/*
 * Starts the real game in conditions where it cannot play, and checks its exit code, its printed
 * answer or its log. Each test has its own temporary folder, which holds the profile and, for the
 * crash, a copy of the game to damage.
 */
using System.IO.Compression;

namespace ZarnShooter.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The strings after the exit code must all appear in the answer. An option right after --scene
    /// counts as a missing name, not as a scene.
    /// </summary>
    [Theory]
    [InlineData("--help", ExitCode.Success, "--profile", "--settings", "--scene", "--fullscreen")]
    [InlineData("--windowed", ExitCode.BadUsage, "--windowed", "--profile", "--settings", "--scene", "--fullscreen")]
    [InlineData("--scene --fulscreen", ExitCode.BadUsage, "'--scene' needs a NAME")]
    [InlineData("--scene Moon", ExitCode.BadUsage, "no scene \"Moon\"", "Menu")]
    [InlineData("--settings nowhere.jsonc", ExitCode.BadUsage, "nowhere.jsonc")]
    public void The_command_line_is_answered_without_a_window(string arguments, int exitCode, params string[] words)
    {
        using var game = new RealGame(display: null, folder.Path, arguments.Split(' '));

        Assert.Equal(exitCode, game.Process.WaitForExit());
        // Help that was asked for goes to standard output, complaints to standard error.
        var answer = exitCode == ExitCode.Success ? game.Process.Output : game.Process.Errors;
        Assert.All(words, word => Assert.Contains(word, answer));
    }

    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "no OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(bool hasDisplay, string reason)
    {
        using var display = hasDisplay ? new VirtualDisplay(hasOpenGl: false) : null;
        using var game = new RealGame(display, folder.Path);

        Assert.Equal(ExitCode.CannotRun, game.Process.WaitForExit());
        var line = Assert.Single(game.Process.Errors.Split('\n'));
        Assert.Contains(reason, line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void A_crash_is_logged_and_the_player_is_shown_where()
    {
        ChildProcess.Run(null, "cp", "-R", RealGame.Folder, folder["game"]);
        // The archive is written back when it is disposed, so this block has to end before the
        // game starts.
        using (var content = ZipFile.Open(folder["game/content/builtin.kbx"], ZipArchiveMode.Update))
        {
            content.GetEntry("scenes/Menu.json")!.Delete();
        }

        using var display = new VirtualDisplay();
        using var game = new RealGame(folder["game"], display, folder["profile"]);

        // Waits for the message and not for an exit; disposing the game ends the process.
        game.Until(() => game.Process.Errors.Contains($"The log is in {folder["profile/logs"]}"));
        Assert.Matches("Crash: .*scenes/Menu", game.Log);
    }
}
