/*
 * Walks through the main menu and the screens behind it, checking the top bar, the settings, the
 * exit question and the cost of an idle frame. Each test gets its own game, already at the main
 * menu. Open clicks a button and names the screen expected afterwards, so naming MainMenu for a
 * button means that a box opens over the menu or that the menu returns. TopBar reads the title and
 * the back button together, so a test compares both at once.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    private static ViewManager Views => ViewManager.Required;

    private (string Title, bool CanGoBack) TopBar => (game.TextOf("StateName"), game.Shows("TopBar/Heading/Back"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_screen_names_itself_on_the_top_bar_and_is_left_by_the_button_or_the_key()
    {
        (string Button, string Screen, string Title)[] screens =
        [
            ("Campaign", "Campaign", "Campaign"), ("Play", "Play", "How to play"), ("Store", "GoldStore", "Store"),
            ("MoreGame", "MoreGame", "More games"), ("Settings", "Setting", "Settings"),
        ];
        foreach (var (button, screen, title) in screens)
        {
            game.Open(button, screen);
            Assert.Equal((title, true), TopBar);
            // Each screen is opened twice, to be left once by the button and once by the key.
            game.Open("Back", "MainMenu");
            game.Open(button, screen);
            game.Tap(Key.Escape);
            game.Reach("MainMenu");
            Assert.Equal(("Main menu", false), TopBar);
        }

        game.Open("BuildInfo", "MainMenu");
        Assert.Contains("1.1.0 live 101001335", game.TextOf("Box/Text"));
        game.Tap(Key.Escape);
        game.Until(() => !game.Shows("Box"));
        // The box is no screen of its own, so closing it leaves the title as it was.
        Assert.Equal(("Main menu", false), TopBar);
    }

    [Fact]
    public void How_to_play_leads_into_the_campaign()
    {
        game.Open("Play", "Play");
        game.Open("Content/Campaign", "Campaign");

        Assert.Equal(("Campaign", true), TopBar);
    }

    [Fact]
    public void The_top_bar_is_right_for_a_cached_screen_a_covered_one_and_a_new_language()
    {
        // Preparing a view in the cache does not show it, so the title must not change until the
        // view is opened.
        Views.PushViewToCache("UI/Setting/Setting");
        Assert.Equal(("Main menu", false), TopBar);
        game.Open("Settings", "Setting");
        Assert.Equal(("Settings", true), TopBar);

        game.Click("Vietnamese");
        Assert.Equal(("Cài đặt", true), TopBar);
        Assert.True(game.Shows("Vietnamese/Selected") && !game.Shows("English/Selected"));

        // The new menu covers the settings, and the bar follows the upper one. Popping it has to
        // bring back the settings title without that screen being opened again.
        Views.PushView("UI/MainMenu/MainMenu", ViewLayerType.Main);
        game.Frames();
        Assert.Equal(("Màn hình chính", false), TopBar);
        Views.PopView(ViewLayerType.Main);
        Assert.Equal(("Cài đặt", true), TopBar);

        game.Relaunch();
        // The language was saved, while the open screen was not.
        Assert.Equal(("Màn hình chính", false), TopBar);
    }

    [Fact]
    public void The_top_bar_follows_both_currencies()
    {
        UserData.PayMoney.Value = 20;
        UserData.GameMoney.Value = 1500;

        Assert.Equal(("20", "1500"), (game.TextOf("Gold"), game.TextOf("Cash")));
    }

    [Fact]
    public void Each_graphics_switch_flips_and_the_screen_comes_back_as_it_was_left()
    {
        game.Open("Settings", "Setting");
        // The sliders are moved before the switches are flipped, because flipping leaves the
        // heading slider disabled, as the last assertion shows.
        game.Drag("SunHeading/Slider", new Vector2(500, 0));
        game.Drag("SunHeight/Slider", new Vector2(500, 0));
        var options = Enum.GetValues<GraphicsSwitch>();
        // Worked out before any click, so it holds the opposite of the starting state. ConvertAll
        // fills the array at once, and a lazy query would read the switches after they had
        // changed.
        var flipped = Array.ConvertAll(options, option => !GraphicsOptions.IsOn(option));
        Array.ForEach(options, option => game.Click($"Rows/{option}"));

        game.Relaunch();
        game.Open("Settings", "Setting");

        Assert.Equal(flipped, options.Select(GraphicsOptions.IsOn));
        Assert.Equal(flipped, options.Select(option => game.Shows($"{option}/Toggle/On")));
        // Dragging 500 to the right takes both sliders to their upper ends, 1 for the heading and
        // 1.5 for the height.
        Assert.Equal([1, 1.5f], ((int[])[0, 1]).Select(i => GraphicsOptions.ValueOf(GraphicsValue.LightRotation, i)));
        var heading = game.Find("SunHeading/Slider").Owner.Require<Slider>();
        Assert.Equal((1, false), (heading.Value, heading.Interactive));
    }

    [Fact]
    public void Exit_asks_first()
    {
        game.Open("Exit", "MainMenu");
        game.Open("No", "MainMenu");
        // Answering No must close the box without asking the engine to quit.
        Assert.False(game.Engine.QuitRequested);

        game.Open("Exit", "MainMenu");
        game.Click("Yes");
        game.Until(() => game.Engine.QuitRequested);
    }

    [Fact]
    public void An_idle_menu_allocates_nothing()
    {
        // Waits until the backend has answered, since signing in allocates.
        game.Await(() => game.Shows("Console") && UserData.LastTimeOnline.Value > 0);
        game.PointAt("Settings");

        // The quietest of a few seconds, as late replies and the services' timers may fall into any one.
        var least = Enumerable.Range(0, 5).Min(_ =>
        {
            // The counter covers this thread alone, so work on other threads does not disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Seconds(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, least);
    }
}
