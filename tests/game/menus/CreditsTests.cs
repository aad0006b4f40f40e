/*
 * Checks the credits screen: its scrolling and dragging, its translation and the stacking of its
 * rows. The test class holds one game at the main menu, and xUnit makes a new instance for each
 * test, so rows and settings are arranged anew. The properties look the roll up at every use, so
 * they need the credits view to be open.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class CreditsTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    private RectTransform Roll => game.Find("Roll");

    private float Y => Roll.Transform.LocalPosition.Y;

    private List<Label> Rows => Roll.Owner.GetAllInTree<Label>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_credits_scroll_wrap_and_follow_a_drag_in_a_small_window()
    {
        (game.Window.Width, game.Window.Height) = (960, 600);
        game.Frames();
        game.Open("Credits", "MainMenu");
        // The roll begins one window height below its resting place and ends when its own height
        // has passed by.
        var (start, end, before) = (-game.Find("Window").Area.Height, Roll.Area.Height, Y);
        game.Seconds(1);
        Assert.Equal(before + 72, Y, tolerance: 0.1);

        game.PointAt("Window");
        game.Hold(MouseButton.Primary);
        game.Frames();
        // Holding the button stops the automatic scroll, so a second later the roll has not moved.
        var held = Roll.PixelBounds.Y;
        game.Seconds(1);
        Assert.Equal(held, Roll.PixelBounds.Y);
        foreach (var pixels in (int[])[40, 100])
        {
            game.PointAt(game.CenterOf("Window") + new Vector2(0, pixels));
            game.Frames();
        }

        // A drag counts from where it was recognised.
        Assert.Equal(held + 60, Roll.PixelBounds.Y, tolerance: 0.1);
        // Drags far beyond either end stop exactly at the limits.
        foreach (var (pixels, stop) in ((int, float)[])[(-5000, start), (5000, end)])
        {
            game.PointAt(game.CenterOf("Window") + new Vector2(0, pixels));
            game.Frames(2);
            Assert.Equal(stop, Y);
        }

        game.Release(MouseButton.Primary);
        game.Frames(5);
        // Released at the end, the roll wraps to the start and scrolls on. At 72 a second, five
        // frames of a sixtieth each add 6.
        Assert.InRange(Y, start + 1, start + 10);

        game.Tap(Key.Escape);
        game.Frames();
        Assert.False(game.Shows("Roll"));
    }

    [Fact]
    public void Every_line_is_translated()
    {
        SystemProperties.Language.Value = "vi";
        game.Open("Credits", "MainMenu");

        Assert.Equal(21, Rows.Count);
        Assert.Equal(["ZARN SHOOTER", "v1.0.0"], Rows.Take(2).Select(row => row.Text));
        // The name and version read the same in both languages. In the other rows a character
        // outside ASCII shows that Vietnamese text was found.
        Assert.All(Rows.Skip(2), row => Assert.False(System.Text.Ascii.IsValid(row.Text), row.Text));
    }

    [Fact]
    public void Rows_stack_by_their_heights_and_gaps()
    {
        var credits = CreditsController.CreditInfo;
        credits.AddTitle("a").AddName("b").AddName("c").End().AddInfo("d");
        // The line d at 280 is 88 high, and this padding of 40 puts e at 408.
        credits.AddPadding(40).AddTitle("e").End().AddInfo("f");
        ViewManager.Required.PushView(CreditsView.TemplatePath, ViewLayerType.Topmost);
        game.Frames();

        // Titles are 24 high and start 152 down, names are 32 high and 24 lower, and free lines are 88 high.
        Assert.Equal(
            [("a", 152), ("b", 176), ("c", 208), ("d", 280), ("e", 408), ("f", 496)],
            Rows.Skip(2).Select(row => (row.Text, (int)-row.Transform.LocalPosition.Y)));
        Assert.Equal(608, Roll.Area.Height);
    }
}
