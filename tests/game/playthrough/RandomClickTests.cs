using Nexo;
using Nexo.UI;
using ZarnShooter.App;
using ZarnShooter.UI;
using static ZarnShooter.Tests.BattleSteps;

namespace ZarnShooter.Tests;

/// <summary>Someone who clicks anywhere and hits Escape, at any moment. An exception would be a logged error.</summary>
public sealed class RandomClickTests
{
    private const int Minutes = 10;

    /// <summary>Enough for the longest way home: through the whole tutorial and out of its battle.</summary>
    private const int MostMovesHome = 40;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Ten_minutes_of_random_clicks_and_escapes_never_leave_input_blocked(int seed)
    {
        using var game = new WholeGame();
        var random = new Random(seed);
        HashSet<string> visited = [];
        game.Launch(tutorial: true);

        for (var minute = 0; minute < Minutes; minute++)
        {
            for (var end = GameTime.UnscaledElapsed + 60; GameTime.UnscaledElapsed < end;)
            {
                Fumble(game, random);
                visited.Add(WholeGame.Screen);
            }

            GoHome(game);
            game.Open("Settings", "Setting");
        }

        Assert.Superset(new HashSet<string> { "Campaign", "Mission", "InGame", "Result", "Setting" }, visited);
    }

    private static void Fumble(WholeGame game, Random random)
    {
        var feed = game.Engine.InputFeed;
        var (clicks, escapes) = random.Next(20) switch { < 3 => (false, true), 3 => (true, true), _ => (true, false) };
        var targets = Reachable().ToList();
        var anywhere = new Vector2(random.Next(1280), random.Next(800));
        game.PointAt(targets.Count > 0 && random.Next(3) > 0 ? targets[random.Next(targets.Count)] : anywhere);
        foreach (var down in (bool[])[true, false])
        {
            feed.SetButton(MouseButton.Primary, down && clicks);
            feed.SetButton(Key.Escape, down && escapes);
            game.Frames();
        }

        // Often at once, to catch screens half way in and scripts half way through.
        game.Frames(random.Next(2) * random.Next(30));
    }

    /// <summary>Wherever the fumbling has led, a player who knows the game must get back to the main menu.</summary>
    private static void GoHome(WholeGame game)
    {
        for (var move = 0; move < MostMovesHome; move++)
        {
            game.Seconds(1);
            if (Button.GetTopView() is MainMenuView or TopView && WholeGame.Screen == "MainMenu"
                && !FirstFlow.IsRunning)
            {
                Assert.Equal((1, null), (GameTime.Scale, MainGame.Game));
                return;
            }

            string[] waysOn = WholeGame.Screen is "InGame" or "SandboxHud" ? ["Yes", "Quit"] : ["LineBound"];
            if (waysOn.FirstOrDefault(game.Shows) is { } button)
            {
                game.Click(button);
            }
            else
            {
                game.Tap(Key.Escape);
            }
        }

        Assert.Fail($"The player is stuck on the screen {WholeGame.Screen}.");
    }

    /// <summary>The middle of each button that nothing covers.</summary>
    private static IEnumerable<Vector2> Reachable()
    {
        Canvas.LayOutAll();
        return from button in Scenes.FindComponents<PushButton>()
               let middle = RectTransform.Of(button.Owner).PixelBounds.Center
               where Pointer.Cast(middle)?.GetAbove<PushButton>() == button
               select middle;
    }
}
