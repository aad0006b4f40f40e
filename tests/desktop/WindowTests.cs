namespace ZarnShooter.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    // A clear colour with text on it has a few dozen; a lit scene has thousands.
    private const int ColoursOfAScene = 300;

    private readonly TempFolder profile = new();
    private readonly VirtualDisplay display = new();

    public void Dispose()
    {
        display.Dispose();
        profile.Dispose();
    }

    [Fact]
    public void The_window_shows_the_first_scene_and_pauses_without_the_focus()
    {
        File.WriteAllText(profile["mine.jsonc"], """{ "GraphicsChipName": "Test Chip 9", "ContentHost": 5 }""");
        using var game = new RealGame(display, profile.Path, "--settings", profile["mine.jsonc"]);
        game.WaitUntilPlaying();
        game.Until(() => display.Capture().CountColours() > ColoursOfAScene);
        Assert.Contains("GraphicsChipName = Test Chip 9", game.Log);
        Assert.Contains("\"ContentHost\"", game.Log);

        display.Do($"windowunmap {game.Window}");
        game.WaitForLog("Paused");
        game.Quit();
    }

    /// <summary>The size is stored after the last frame, so nothing but the quit step can get it to the disk.</summary>
    [Fact]
    public void SIGTERM_runs_the_quit_step_and_what_it_saves_survives_a_restart()
    {
        using (var first = new RealGame(display, profile.Path))
        {
            first.WaitUntilPlaying();
            display.Do($"windowsize {first.Window} 1000 640");
            first.WaitForLog("The window is 1000x640");
            first.Quit();
            Assert.Contains("The game has quit", first.Log);
        }

        using var second = new RealGame(display, profile.Path);
        second.WaitUntilPlaying();
        Assert.Contains("1000x640", display.Do($"getwindowgeometry {second.Window}"));
        second.Quit();
    }

    [Fact]
    public void The_game_goes_on_when_its_profile_cannot_be_written()
    {
        // Beneath a file, which stops even root.
        File.WriteAllText(profile["file"], "");
        using var game = new RealGame(display, profile["file/profile"]);
        game.Until(() => display.Capture().CountColours() > ColoursOfAScene);
        game.Quit();

        Assert.Contains("Cannot write the log", game.Process.Errors);
        Assert.Contains("Could not save", game.Process.Errors);
    }
}
