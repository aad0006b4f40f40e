/*
 * Plays battles through the real HUD and compares what it shows with the battle's own state. The
 * tests start a game, mostly with InBattle, drive it by keys, clicks and simulated seconds, and
 * check labels, visible parts and opacity against Ammo, State and Snapshot. Battle, cursor and
 * pause state are reached through statics, so each test creates its own game and disposes of it at
 * the end.
 */
using System.Globalization;
using Nexo;
using Nexo.UI;
using ZarnShooter.App;
using ZarnShooter.UI;
using static ZarnShooter.Tests.BattleSteps;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Tests;

public sealed class HudTests
{
    private static InGameView Hud => (InGameView)WholeGame.Current(ViewLayerType.Main)!;

    /// <summary>
    /// Throws while BattleStatus.Current is null, so read it once a battle has published its
    /// status.
    /// </summary>
    private static int Ammo => BattleStatus.Current!.Value.Ammo;

    [Fact]
    public void The_loading_screen_names_the_chapter_and_keeps_clicks_out_of_the_battle()
    {
        using var game = WholeGame.AtMainMenu();
        game.Open("Campaign", "Campaign");
        game.OpenChapter(2);
        game.Click("Start");
        // A clip size above zero means the battle already has its numbers while the loading screen
        // is still up, which is the moment the next checks need.
        game.Until(() => BattleStatus.Current is { ClipSize: > 0 });
        Assert.Equal("Crossfire", game.TextOf("MissionName"));
        Assert.False(game.Shows("Back"));

        game.Hold(MouseButton.Primary);
        game.Until(() => WholeGame.Screen == "InGame");
        // The button has been down since the loading screen. At most one of the 30 rounds may be
        // gone when the HUD appears, so the press did not count earlier; falling below 29 then
        // shows that the held button does fire.
        Assert.InRange(Ammo, 29, 30);
        game.Until(() => Ammo < 29);
    }

    [Fact]
    public void It_follows_the_waves_the_zombies_and_the_clip()
    {
        using var game = InBattle();
        game.Until(() => game.Shows("Wave/Figure"));
        Assert.False(game.Shows("Zombies/Figure"));
        game.Until(() => State.CurrentWave == 1);
        game.Seconds(0.5);
        Assert.Equal(("WAVE 1", 1), (game.TextOf("WaveBanner"), OpacityOf(game, "WaveBanner")));
        Assert.Equal(("8", "30"), (game.TextOf("Zombies/Figure"), game.TextOf("Ammo")));

        game.Hold(MouseButton.Primary);
        game.Until(() => game.Shows("AmmoLow"));
        game.Release(MouseButton.Primary);
        Assert.Equal(Ammo.ToString(CultureInfo.InvariantCulture), game.TextOf("Ammo"));
        game.Hold(Key.R);
        // Both conditions must hold in the same frame: the reload sign replaces the low-ammo
        // warning.
        game.Until(() => game.Shows("Reloading") && !game.Shows("AmmoLow"));
        game.Until(() => !game.Shows("Reloading") && game.TextOf("Ammo") == "30");
        Assert.Equal(0, OpacityOf(game, "WaveBanner"));

        // The loop also stops when the battle is over, so a bot that loses in the first wave fails
        // the check below instead of playing on.
        for (var bot = new BattleBot(game); State.CurrentWave == 1 && !IsOver;)
        {
            bot.PlayFrame();
        }

        Assert.Equal(("2/3", "13"), (game.TextOf("Wave/Figure"), game.TextOf("Zombies/Figure")));
    }

    [Fact]
    public void The_clock_turns_urgent_and_running_out_is_a_defeat_that_cannot_be_paused()
    {
        using var game = InBattle(chapter: 4);
        game.Until(() => game.Shows("Urgent"), seconds: 45);
        Assert.Equal("0:20", game.TextOf("TimeLeft"));

        // The clock stood at 0:20, so 21 seconds are enough for it to run out.
        game.Until(() => IsOver, seconds: 21);
        // Escape and the loss of focus both pause a running battle. Here they come after its end,
        // and neither may put the pause menu over the result.
        game.Tap(Key.Escape);
        game.Engine.SetFocused(false);
        game.ReadVerdict("DEFEAT", "Time ran out.");
        game.Engine.SetFocused(true);
        Assert.False(game.Shows("Resume"));
        game.LeaveResult(Failed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_losing_the_focus_holds_everything_still_until_the_player_resumes(bool losesFocus)
    {
        using var game = InBattle(chapter: 4);
        game.Seconds(5);
        if (losesFocus)
        {
            game.Engine.SetFocused(false);
            game.Seconds(0.5);
            game.Engine.SetFocused(true);
        }
        else
        {
            game.Pause();
        }

        var before = Snapshot();
        Assert.True(MainGame.Game!.IsPaused && !Cursor.IsLocked);
        game.AskToQuit();
        game.Click("No");
        game.Seconds(0.5);
        // The question is now dismissed by Escape instead of No. That key press must close the
        // question alone: if it also resumed the battle, the five seconds would change the
        // snapshot.
        game.AskToQuit();
        game.Tap(Key.Escape);
        game.Seconds(5);
        Assert.False(game.Shows("Yes"));
        Assert.Equal(before, Snapshot());

        game.Click("Resume");
        game.Seconds(0.5);
        Assert.True(Cursor.IsLocked && !game.Shows("Resume"));
        Assert.NotEqual(before, Snapshot());
        // A full clip shows that the clicks on No and Resume fired no shot.
        Assert.Equal(30, Ammo);
    }

    [Fact]
    public void A_battle_that_ends_as_it_is_paused_still_reaches_its_result()
    {
        using var game = InBattle();
        BattleControl.Pause();
        // No frame is run between the pause and this event, so the battle is won before the pause
        // has had a frame to take effect on screen.
        EventManager.GetInstance().PostEvent(null, UIEventType.UserEvent, "WinBattle");

        game.ReadVerdict("VICTORY", "");
        Assert.False(game.Shows("Resume"));
        game.LeaveResult(Won);
    }

    [Fact]
    public void The_fire_button_is_there_only_for_a_listener()
    {
        using var game = InBattle();
        Assert.False(game.Shows("Fire"));

        List<string> heard = [];
        Hud.onFireButtonPressed += () => heard.Add("pressed");
        Hud.onFireButtonReleased += () => heard.Add("released");
        Cursor.IsLocked = false;
        // Gives the HUD a frame to notice the new listeners and show the button; the cursor was
        // unlocked first so that it can be clicked.
        game.Frames();
        game.Click("Fire");
        Assert.Equal(["pressed", "released"], heard);
    }

    [Fact]
    public void Showing_an_unchanged_battle_allocates_nothing()
    {
        using var game = InBattle();
        game.Pause();
        game.Seconds(1);

        // The counter covers this thread and does not drop when garbage is collected, so even one
        // small allocation in the 100 frames shows up. The second before it lets the pause menu
        // settle.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            game.Engine.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static float OpacityOf(WholeGame game, string name) =>
        game.Find(name).Owner.Require<OpacityGroup>().Opacity;

    /// <summary>The clock, and where each bone of each zombie is.</summary>
    private static string Snapshot()
    {
        var bones = All(GameMatcher.ZombieData).SelectMany(zombie => zombie.view.sceneObject.GetAllInTree<Transform>());
        // Without bones, two snapshots would compare little more than the clock. The query is lazy
        // and runs again for the text below, which gives the same bones because no frame runs in
        // between.
        Assert.NotEmpty(bones);
        return $"{State.CurrentLimitTime} {string.Join(' ', bones.Select(bone => bone.Position))}";
    }
}
