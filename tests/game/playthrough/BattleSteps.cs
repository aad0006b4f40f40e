using Nexo;
using Nexo.UI;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>The stretches of the way from the campaign into a battle and back, by pointer and keys.</summary>
internal static class BattleSteps
{
    public const string Won = "MISSION COMPLETE";
    public const string Failed = "MISSION FAILED";

    // In pixels above and below the middle of the window: the crosshair at its widest, with room.
    private const float ClearOfCrosshair = 64;

    public static TutorialManager FirstFlow => MultiFlowTutorial.Instance!.GetTutorialFlow(0);

    /// <summary>A new game, taken from its launch into a battle.</summary>
    public static WholeGame InBattle(int chapter = 1)
    {
        var game = WholeGame.AtMainMenu();
        game.Open("Campaign", "Campaign");
        game.StartChapter(chapter);
        return game;
    }

    /// <summary>From the campaign screen.</summary>
    public static void StartChapter(this WholeGame game, int chapter)
    {
        game.OpenChapter(chapter);
        game.Open("Start", "InGame");
    }

    /// <summary>Waits for the tutorial to point at a button, and clicks where it points.</summary>
    public static void FollowPointer(this WholeGame game, string step)
    {
        game.AwaitPointer(step);
        game.Click("LineBound");
    }

    public static void AwaitPointer(this WholeGame game, string step)
    {
        game.Until(() => FirstFlow.GetCurrentTutorial() is ClickButtonTutorial
        {
            State: ClickButtonTutorial.ClickTutorialState.WaitClick,
        } click && click.GetID() == step);
        game.Frames(2);
    }

    public static void Pause(this WholeGame game)
    {
        game.Tap(Key.Escape);
        game.Seconds(0.5);
        Assert.True(game.Shows("Resume"), "Escape has not opened the pause menu.");
    }

    public static void AskToQuit(this WholeGame game)
    {
        game.Click("Quit");
        game.Seconds(0.5);
    }

    public static void QuitBattle(this WholeGame game)
    {
        game.Pause();
        game.AskToQuit();
        game.Click("Yes");
        game.LeaveResult(Failed);
    }

    public static void WinBattle(this WholeGame game)
    {
        Assert.Equal(MyState.Win, new BattleBot(game).PlayToEnd());
        game.ReadVerdict("VICTORY", "Every wave is cleared.");
        game.LeaveResult(Won);
    }

    /// <summary>Reads the band, which leaves the crosshair and what falls under it in sight.</summary>
    public static void ReadVerdict(this WholeGame game, string word, string reason)
    {
        game.Seconds(1);
        Assert.Equal((word, reason), (game.TextOf("Word"), game.TextOf("Reason")));
        var (band, middle) = (game.Find("Band").PixelBounds, game.Window.Height / 2f);
        Assert.True(
            band.Max.Y < middle - ClearOfCrosshair || band.Min.Y > middle + ClearOfCrosshair,
            $"The band covers the crosshair: {band}");
    }

    /// <summary>Expects a result screen with nothing left of the battle, and goes on to the campaign.</summary>
    public static void LeaveResult(this WholeGame game, string result)
    {
        game.Reach("Result");
        Assert.Equal(result, OnTop([Won, Failed]));
        Assert.Null(MainGame.Game);
        Assert.Equal((1, false, true), (GameTime.Scale, Cursor.IsLocked, Cursor.IsVisible));
        Assert.Equal("Aftermath", Scenes.FindComponent<Nexo.Rendering.Camera>()?.Name);

        game.Open("TouchToContinue", "Campaign");
        Assert.Equal("Menu", Scenes.CurrentName);
        Assert.True(game.Shows("Back"));
    }

    /// <summary>Which of these texts the main screen draws last.</summary>
    private static string? OnTop(string[] texts) =>
        ((View)WholeGame.Current(ViewLayerType.Main)!).Owner.GetAllInTree<Label>()
            .Select(label => label.Text).LastOrDefault(texts.Contains);
}
