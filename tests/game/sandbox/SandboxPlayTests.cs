/*
 * Plays the sandbox maps and menus with real input and records how its battles end. Launch
 * requests a scene, starts the game and registers this class as an event receiver; OnEvent then
 * collects wins and losses in outcomes. Enter moves between scenes by button, and AimAt turns the
 * player with mouse movement worked out from the look settings. The tests share these helpers, but
 * xUnit creates a new instance, with its own game and list, for each case.
 */
using Nexo;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>The sandbox's real scenes, played by keys and mouse.</summary>
public sealed class SandboxPlayTests : IDisposable, IEventReceiver
{
    private readonly WholeGame game = new();
    /// <summary>
    /// Keeps repeats and order, so a battle that reported its win twice would fail the comparison
    /// with a single entry.
    /// </summary>
    private readonly List<string> outcomes = [];

    public void Dispose() => game.Dispose();

    bool IEventReceiver.OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventName is "WinBattle" or "LoseBattle")
        {
            outcomes.Add(eventName);
        }

        return false;
    }

    [Theory]
    [InlineData("Map1", false)]
    [InlineData("Map2", true)]
    [InlineData("Map3", false)]
    public void A_map_is_won_once_and_leads_back_to_the_menu(string map, bool byFireButton)
    {
        Launch("MainMenu");
        Enter("SelectMap", "SelectMap");
        Enter($"{map}/Play", map);
        InputButton trigger = byFireButton ? MouseButton.Primary : Key.Space;
        foreach (var zombie in Find<ZombieCounter>().zombies)
        {
            // Aims 1.3 units above the zombie's position, which would otherwise put the shot at
            // its origin.
            AimAt(zombie.Transform.Position + (1.3f * Vector3.UnitY));
            game.Hold(trigger);
            // The trigger stays down until this zombie is dead, for at most three seconds, and is
            // released before the aim moves on.
            game.Until(() => !zombie.Health.IsAlive(), 3, $"{zombie.Name} falls");
            game.Release(trigger);
        }

        game.Seconds(1);
        Assert.True(game.Shows("Victory"));
        game.Reach("SandboxMenu");
        Assert.Equal(["WinBattle"], outcomes);
        Assert.False(Cursor.IsLocked);
    }

    [Theory]
    [InlineData(false, "LoseBattle")]
    [InlineData(true, "WinBattle")]
    public void The_player_who_falls_loses_unless_the_last_zombie_falls_too(bool zombiesFall, string outcome)
    {
        Launch("Map1");
        Find<FirstPersonShooter>().health.TakeDamage(100);
        // No frame runs between the player's fall and this damage, so both are known when the
        // outcome is decided. With 100 the zombies die too and the win takes precedence; with 1
        // they survive and the battle is lost.
        Array.ForEach(Find<ZombieCounter>().zombies, zombie => zombie.Health.TakeDamage(zombiesFall ? 100 : 1));
        game.Reach("SandboxMenu");
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void More_games_leads_through_every_screen_of_the_sandbox_and_out_again()
    {
        game.Launch();
        game.Open("MoreGame", "MoreGame");
        // The sandbox has a scene called MainMenu, and the main game has a screen of the same
        // name. Enter compares scene names, so this is the sandbox's menu; after Leave the scene
        // is "Menu".
        Enter("Sandbox", "MainMenu");
        Enter("Profile", "PlayerProfile");
        Enter("Back", "MainMenu");
        game.Click("Vietnamese");
        Assert.Contains("Switch to Vietnamese", game.Log.Lines);
        Enter("Inventory", "PlayerInventory");
        Assert.Equal("Kho vũ khí", game.TextOf("PageTitle"));
        game.Tap(Key.Escape);
        game.Reach("SandboxMenu");
        game.Open("Leave", "MainMenu");
        Assert.Equal("Menu", Scenes.CurrentName);
        game.Open("Campaign", "Campaign");
    }

    [Fact]
    public void More_games_starts_a_map_with_one_click()
    {
        game.Launch();
        game.Open("MoreGame", "MoreGame");
        Enter("Map2/Play", "Map2");

        Assert.False(game.Shows("TopBar"));
        Assert.True(Cursor.IsLocked);
    }

    [Fact]
    public void A_pause_holds_the_gun_and_frees_the_mouse_and_quitting_lets_time_run_again()
    {
        Launch("Map1");
        game.Tap(Key.Escape);
        game.Seconds(1);
        game.Tap(Key.Space);
        // Space is the trigger, so a shot let through the pause would have left a bullet in the
        // scene.
        Assert.Null(Scenes.FindComponent<Bullet>());
        Enter("Quit", "MainMenu");
        Assert.Equal(1, GameTime.Scale);
        Assert.Null(WholeGame.Current(ViewLayerType.Navigation));
    }

    [Fact]
    public void The_look_has_limits_a_new_press_fires_at_once_and_bullets_that_miss_are_cleared_away()
    {
        Launch("Map1");
        // Far more movement than the look can follow, so pitch and yaw stop at their limits, -45
        // and -90.
        game.MoveMouse(-1e5f, 1e5f);
        game.Tap(Key.Digit2);
        Assert.Equal(new Vector3(-45, -90, 0), Find<MouseLook>().rotation);
        Assert.Equal([false, true], Find<WeaponContainer>().weapons.Select(weapon => weapon.Owner.Active));

        // With ten seconds between shots, the held key can add just one bullet in the second that
        // follows. Two bullets therefore mean that the tap and the new press each fired without
        // waiting.
        Find<AutomaticShooting>().coolDownPeriod = 10;
        game.Tap(Key.Space);
        game.Hold(Key.Space);
        game.Seconds(1);
        Assert.Equal(2, Scenes.FindComponents<Bullet>().Count);
        game.Seconds(1.1);
        Assert.Empty(Scenes.FindComponents<Bullet>());
    }

    [Fact]
    public void The_trigger_takes_a_HUD_that_comes_late_but_no_second_one()
    {
        Launch("MainMenu");
        var player = BuiltInAssets.Require<Template>("sandbox/Player").Spawn();
        game.Frames(2);
        // Tuple elements are evaluated from left to right, so the first HUD is up for two frames,
        // and taken by the trigger, before the second appears.
        var (first, second) = (ShowHud(), ShowHud());
        Assert.NotNull(first.onFireButtonPressed);
        Assert.Null(second.onFireButtonPressed);
        // Deactivating the player must also remove its handler, or the HUD would keep calling a
        // player that is switched off.
        player.Active = false;
        Assert.Null(first.onFireButtonPressed);

        InGameView ShowHud()
        {
            var hud = (InGameView)ViewManager.Required.PushView("ui/Sandbox/Hud", ViewLayerType.Main)!;
            game.Frames(2);
            return hud;
        }
    }

    /// <summary>
    /// Fails when there is none or more than one, so a test cannot pick up the wrong object
    /// unnoticed.
    /// </summary>
    private static T Find<T>()
        where T : class => Assert.Single(Scenes.FindComponents<T>());

    private void Launch(string scene)
    {
        LaunchScene.Request(scene);
        game.Launch();
        // Registered after the launch, so outcomes holds what is posted from here on.
        EventManager.GetInstance().RegisterEventReceiver(this);
        game.Frames();
    }

    private void Enter(string button, string scene)
    {
        game.Click(button);
        game.Until(() => Scenes.CurrentName == scene);
        game.Seconds(1);
    }

    private void AimAt(Vector3 point)
    {
        var look = Find<MouseLook>();
        var wanted = Rotations.Facing(point - look.Transform.Position).ToEuler();
        // One mouse count turns the view by this many degrees in a frame, so dividing an angle by
        // it gives the counts: at 0.05 degrees, a turn of 10 needs 200. It depends on the frame
        // time and holds for a frame of the same length.
        var degreesPerCount = InputAxes.LookPerMouseCount * look.speed * GameTime.Delta;
        game.MoveMouse(
            right: Rotations.Difference(look.rotation.Y, wanted.Y) / degreesPerCount,
            up: -Rotations.Difference(look.rotation.X, wanted.X) / degreesPerCount);
    }
}
