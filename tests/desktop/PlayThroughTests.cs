namespace ZarnShooter.Desktop.Tests;

/// <summary>
/// Plays the real window as a newcomer would: the way on is always the amber button. Each move waits for the picture
/// or the log, so neither a slow machine nor a new layout upsets it.
/// </summary>
public sealed class PlayThroughTests : IDisposable
{
    private const int NarrowestButton = 160;
    private const int ThickerThanABar = 13;
    private const int HalfAButton = 24;
    private const int NextMenuEntry = 72;

    private static readonly (int X, int Y) BackButton = (48, 36);

    private readonly TempFolder profile = new();
    private readonly VirtualDisplay display = new();

    public void Dispose()
    {
        display.Dispose();
        profile.Dispose();
    }

    [Fact]
    public void A_new_player_follows_the_tutorial_into_a_battle_fires_and_quits_to_the_menu()
    {
        using var game = new RealGame(display, profile.Path);
        game.WaitUntilPlaying();
        game.WaitForLog("Delay tutorial AtMenu");
        ClickButtonsUntil(game, "Delay tutorial FirstBattle");
        game.WaitForLog("Run CustomInGameTutorial Fire");

        game.Until(() => AmmoBarWidth() >= NarrowestButton);
        display.Do("mousedown 1");
        game.Until(() => AmmoBarWidth() is > 0 and < NarrowestButton);
        display.Do("mouseup 1");

        display.Do("key Escape");
        game.WaitForLog("PauseGame");
        var resume = AwaitButton(game, button => Math.Abs(button.X - 640) < HalfAButton);
        var quit = resume with { Y = resume.Y + NextMenuEntry };
        ClickUntil(game, () => quit, () => FindButton()?.X > resume.X + HalfAButton);
        ClickButtonsUntil(game, "QuitGame");

        // The result screen has a button at its foot. The campaign's screen logs a line as it is made.
        var proceed = AwaitButton(game, button => button.Y > resume.Y + (3 * NextMenuEntry));
        ClickUntil(game, () => proceed, () => game.Log.Split("QuitGame")[^1].Contains("Bundle System Ready"));
        ClickUntil(game, () => BackButton, () => game.Log.Split("QuitGame")[^1].Contains("The main menu opens."));
        game.Quit();
    }

    [Fact]
    public void The_first_click_fires_when_the_pointer_was_outside_and_after_being_minimised_mid_shot()
    {
        using var game = new RealGame(display, profile.Path, "--scene", "GasStation");
        game.WaitUntilPlaying();
        var window = game.Window;
        game.Until(() => AmmoBarWidth() >= NarrowestButton);

        // At the sky, where no survivor stands.
        display.Do("mousemove_relative 0 -300");
        FireAndHold(game);
        display.Do($"windowunmap --sync {window}");
        game.WaitForLog("Paused");

        // Back a little to the right, which leaves a strip of desktop for the pointer.
        display.Do($"mouseup 1 mousemove 1 1 windowmap --sync {window} windowmove --sync {window} 4 0");
        display.Do($"windowfocus --sync {window}");
        game.Until(() => game.Log.Split("Paused")[^1].Contains("The window has the focus"));
        AwaitButton(game, button => Math.Abs(button.X - 640) < HalfAButton);
        display.Do("key Escape");
        game.Until(() => AmmoBarWidth() > 0 && !display.Do("getmouselocation").Contains("x:1 "));

        FireAndHold(game);
        game.Quit();
    }

    private static bool IsAmber((byte Red, byte Green, byte Blue) colour) =>
        colour is { Red: > 240, Green: > 160 and < 215, Blue: < 115 };

    private void FireAndHold(RealGame game)
    {
        // Two rounds' worth of the bar, so that the pause menu's fading shade cannot pass for a shot.
        const int pixels = 10;
        var before = AmmoBarWidth();
        display.Do("mousedown 1");
        game.Until(() => Math.Abs(AmmoBarWidth() - before) > pixels);
    }

    private int AmmoBarWidth() => display.Capture().LongestRun(IsAmber, left: 1000, top: 740).Length;

    private (int X, int Y)? FindButton() =>
        display.Capture().LongestRun(IsAmber, depth: ThickerThanABar) is { Length: >= NarrowestButton } run
            ? (run.X + (run.Length / 2), run.Y + HalfAButton)
            : null;

    private (int X, int Y) AwaitButton(RealGame game, Func<(int X, int Y), bool> isAwaited)
    {
        (int X, int Y)? found = null;
        game.Until(() => (found = FindButton()) is { } button && isAwaited(button));
        return found!.Value;
    }

    private void ClickButtonsUntil(RealGame game, string logged) =>
        ClickUntil(game, FindButton, () => game.Log.Contains(logged));

    // Again and again, because a screen takes no click while it slides in.
    private void ClickUntil(RealGame game, Func<(int X, int Y)?> find, Func<bool> hasArrived) => game.Until(() =>
    {
        var place = find();
        if (hasArrived())
        {
            return true;
        }

        if (place is var (x, y))
        {
            display.Do($"mousemove {x} {y} click 1");
        }

        return false;
    });
}
