/*
 * Follows whole journeys through the game, from launch to the menus, battles, results and store,
 * and across a relaunch. The steps build on each other: chapters won, gold earned and the language
 * chosen earlier are what later checks expect. Two shorter journeys cover a launch without the
 * server and one straight into the battle scene.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.App;
using static ZarnShooter.Tests.BattleSteps;

namespace ZarnShooter.Tests;

/// <summary>The game as a player goes through it. Any error that is logged on the way fails the test.</summary>
public sealed class WholeWayTests
{
    [Fact]
    public void A_new_player_learns_wins_quits_loses_and_comes_back_to_what_they_left()
    {
        using var game = new WholeGame();
        game.Launch(tutorial: true);
        game.FollowPointer("Campaign");
        game.FollowPointer("Chapter");
        game.FollowPointer("Start");
        game.Reach("InGame");
        Assert.StartsWith("Move with", game.TextOf("Hint"));
        game.WinBattle();

        game.StartChapter(2);
        Assert.Equal("1/4", game.TextOf("Wave/Figure"));
        Assert.False(game.Shows("Hint"));
        game.QuitBattle();

        game.StartChapter(1);
        // The bot as a traitor shoots a survivor, which loses the battle at once with its own
        // reason in the verdict.
        Assert.Equal(MyState.Lose, new BattleBot(game) { IsTraitor = true }.PlayToEnd());
        game.ReadVerdict("DEFEAT", "You shot a survivor.");
        game.LeaveResult(Failed);

        game.StartChapter(4);
        game.WinBattle();

        game.Click(game.Card(3));
        // Waits until the last text on the card is "Play"; the list pattern ignores whatever texts
        // stand before it.
        game.Await(() => game.Card(3).Texts() is [.., "Play"]);
        game.StartChapter(3);
        Assert.Equal("1/5", game.TextOf("Wave/Figure"));
        game.QuitBattle();

        game.Open("Back", "MainMenu");
        game.Open("Store", "GoldStore");
        game.Click("FreeGold");
        // Leaving the store waits for the reward, since the balance of 20 is read again from the
        // menu after the relaunch.
        game.Until(() => UserData.PayMoney.Value == 20);
        game.Seconds(1);
        game.Open("Back", "MainMenu");
        game.Open("Settings", "Setting");
        game.Click("Vietnamese");

        // The tutorial is allowed here, as in the first launch, yet must not run because it was
        // already played. Gold and language must have survived as well.
        game.Relaunch(tutorial: true);
        Assert.False(FirstFlow.IsRunning);
        Assert.Equal(("20", "Chiến dịch"), (game.TextOf("Gold"), game.TextOf("Campaign")));
        game.Open("Settings", "Setting");
        game.Tap(Key.Escape);
        game.Reach("MainMenu");
    }

    [Fact]
    public void Without_the_server_the_menu_comes_within_seconds_and_the_built_in_chapters_play()
    {
        using var game = new WholeGame();
        // The server has to be gone before the launch, so that start-up itself meets the failure.
        game.Server.Stop();
        game.Launch();
        Assert.Equal("MainMenu", WholeGame.Screen);
        Assert.InRange(GameTime.UnscaledElapsed, 0, 5);

        game.Open("Campaign", "Campaign");
        foreach (var chapter in (int[])[1, 2])
        {
            game.StartChapter(chapter);
            game.WinBattle();
        }
    }

    [Fact]
    public void Launched_into_the_battles_scene_it_loads_the_first_chapter_as_usual_and_leads_on_to_the_menus()
    {
        using var game = new WholeGame();
        // The request must come before the launch, which reads it to choose its first scene. The
        // loading screen then appears with no menu before it.
        LaunchScene.Request("GasStation");
        game.Launch(tutorial: true);
        Assert.Equal("BattleLoading", WholeGame.Screen);
        game.Reach("InGame");
        Assert.Equal("1/3", game.TextOf("Wave/Figure"));

        game.QuitBattle();
        game.Open("Back", "MainMenu");
    }
}
