/*
 * Sends raw input events to a headless game and checks what Input reports in the frames that
 * follow. Events go in through Feed, or through the game's Hold and Tilt, and Watch then runs
 * frame after frame and samples Input once in each. Events sent without a frame between them are
 * the interesting case, since the engine has to spread or add them up without losing their order.
 * xUnit makes a new instance, and so a new game, for each test case.
 */
namespace Nexo.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private InputFeed Feed => game.Engine.InputFeed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Taps_shorter_than_a_frame_are_each_held_for_one()
    {
        foreach (var button in new InputButton[] { Key.Space, MouseButton.Primary, GamepadButton.South })
        {
            Tap(button);
            Tap(button);

            var seen = Watch(5, () => (Input.WasPressed(button), Input.IsHeld(button), Input.WasReleased(button)));

            // The values are pressed, held and released. Two taps sent before the first frame take
            // four frames to play out, and the fifth is idle.
            var (press, release) = ((true, true, false), (false, false, true));
            Assert.Equal([press, release, press, release, default], seen);
        }
    }

    [Fact]
    public void A_quick_click_is_a_touch_where_it_was_made()
    {
        Vector2 button = new(10, 20), elsewhere = new(500, 400);
        Feed.SetPointer(button);
        Tap(MouseButton.Primary);
        Feed.SetPointer(elsewhere);

        // The release waits for the second frame and the later pointer move waits behind it, so
        // the touch keeps the place of the click for both frames.
        var seen = Watch(3, () => (Input.TouchCount, Input.FirstTouch.Position));

        Assert.Equal([(1, button), (1, button), (0, elsewhere)], seen);
    }

    [Fact]
    public void Motion_and_the_wheel_add_up_over_a_frame_and_last_only_for_it()
    {
        for (var i = 0; i < 2; i++)
        {
            Feed.MoveMouse(new Vector2(10, -5));
            Feed.TurnWheel(Vector2.UnitY);
        }

        // Two moves of (10, -5) add up to (20, -10), which the axes report as a tenth: 2 and -1.
        var seen = Watch(2, () => (Input.Axis("Mouse X"), Input.Axis("Mouse Y"), Input.Wheel.Y));

        Assert.Equal([(2, -1, 2), (0, 0, 0)], seen);
    }

    [Fact]
    public void A_backspace_keeps_its_place_among_typed_text_and_repeats()
    {
        Input.IsTyping = true;
        Feed.Type("Việ");
        Feed.SetButton(Key.Backspace, down: true);
        Feed.Type("t");

        // The key press splits the text over two frames. If both pieces came in one, the reader
        // could not tell that the backspace belongs before the "t".
        var seen = Watch(2, () => (Input.WasPressedOrRepeated(Key.Backspace), Input.TypedText));
        Assert.Equal([(false, "Việ"), (true, "t")], seen);

        // The key is still down from above, so holding it again counts as a repeat and not as a
        // new press.
        game.Hold(Key.Backspace);
        Assert.True(Input.WasPressedOrRepeated(Key.Backspace));
        Assert.False(Input.WasPressed(Key.Backspace));
    }

    [Fact]
    public void Keys_and_the_stick_share_the_move_axes()
    {
        game.Hold(Key.A);
        game.Hold(Key.LeftArrow);
        game.Tilt(GamepadAxis.LeftY, 0.1f);
        // Two keys for the same direction still give -1, and a tilt of 0.1 is too small to count.
        Assert.Equal((-1, 0), (Input.Axis("Horizontal"), Input.Axis("Vertical")));

        game.Hold(Key.D);
        game.Tilt(GamepadAxis.LeftY, 0.6f);
        Assert.Equal(0, Input.Axis("Horizontal"));
        // A tilt of 0.6 reads as 0.5, which fits a dead zone of 0.2 with the rest stretched to the
        // full range: 0.4 / 0.8.
        Assert.Equal(0.5f, Input.Axis("Vertical"), precision: 4);
        Assert.Contains("Vertical", Assert.Throws<ArgumentException>(() => Input.Axis("Sideways")).Message);
    }

    [Fact]
    public void The_trigger_is_a_steady_primary_button_and_unplugging_lets_go_of_the_gamepad_alone()
    {
        // A pull of 0.3 gives a different answer on the way up than on the way down, so a trigger
        // resting near one threshold does not flicker. The last pull leaves the button held for
        // the unplugging below.
        foreach (var (pull, isHeld) in new[] { (0.3f, false), (0.5f, true), (0.3f, true), (0.1f, false), (1, true) })
        {
            game.Tilt(GamepadAxis.RightTrigger, pull);
            Assert.Equal(isHeld, Input.IsHeld(MouseButton.Primary));
        }

        game.Hold(Key.W);
        game.Tilt(GamepadAxis.RightX, 1);
        Assert.Equal(2, Input.Axis("Mouse X"), precision: 3);

        game.Feed(feed => feed.ReleaseGamepad());
        Assert.False(Input.IsHeld(MouseButton.Primary));
        Assert.Equal(0, Input.Axis("Mouse X"));
        Assert.True(Input.IsHeld(Key.W));
    }

    [Fact]
    public void Losing_the_focus_releases_keys_frees_the_cursor_and_pauses()
    {
        Cursor.IsLocked = true;
        game.Hold(Key.W);

        game.Engine.SetFocused(false);
        // Game code may change the cursor while the focus is away. The window must keep it visible
        // until the focus returns, and then apply both settings.
        Cursor.IsVisible = false;
        game.Frames();
        Assert.True(Input.WasReleased(Key.W));
        Assert.True(game.Engine.IsPaused);
        Assert.True(game.Window is { IsCursorLocked: false, IsCursorVisible: true });

        game.Engine.SetFocused(true);
        Assert.False(game.Engine.IsPaused);
        Assert.True(game.Window is { IsCursorLocked: true, IsCursorVisible: false });
    }

    [Theory]
    [InlineData("https://zarn.test/help", true)]
    [InlineData("mailto:support@zarn.test?subject=Help", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_open(string address, bool opens)
    {
        // The answer and the window's record have to agree: a refused address returns false and
        // does not reach the window.
        Assert.Equal(opens, Links.Open(address));
        Assert.Equal(opens ? [address] : [], game.Window.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    private void Tap(InputButton button)
    {
        Feed.SetButton(button, down: true);
        Feed.SetButton(button, down: false);
    }

    private List<T> Watch<T>(int frames, Func<T> read)
    {
        var seen = new List<T>();
        while (seen.Count < frames)
        {
            game.Frames();
            seen.Add(read());
        }

        return seen;
    }
}
