/*
 * Tests how keys, mouse and gamepad become the command that each tick reads. Input is fed in
 * through the fixture, which also runs the frames, and the results are read from Command. The main
 * concern is timing: input that falls between two ticks, is held over several or arrives during a
 * pause.
 */
using Nexo;

namespace ZarnShooter.Tests;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// Dividing degrees by this gives mouse counts, so 1 / DegreesPerCount turns the view by one
    /// degree.
    /// </summary>
    private const float DegreesPerCount = InputSystem.LookSensitivity * InputAxes.LookPerMouseCount;

    private readonly BattleFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.W, Key.W, 0)]
    [InlineData(Key.W, Key.D, 45)]
    [InlineData(Key.S, Key.S, 180)]
    [InlineData(Key.A, Key.A, 270)]
    public void Keys_give_a_heading_that_outlasts_them(Key first, Key second, float yaw)
    {
        game.Hold(first);
        game.Hold(second);
        Assert.Equal(1, game.Command.MoveMagnitude);

        // Both keys go up in one feed. Released one after the other, the second key alone would
        // set a new heading.
        game.Feed(feed => Array.ForEach([first, second], key => feed.SetButton(key, down: false)));
        Assert.Equal(0, game.Command.MoveMagnitude);
        Assert.Equal(yaw, game.Command.MoveYaw, 0.001f);
    }

    [Fact]
    public void The_look_wraps_sideways_and_stops_at_straight_up()
    {
        game.MoveMouse(-1 / DegreesPerCount, 0);
        // One degree left of 0 wraps to 359, and three to the right of that make 2. The large
        // upward move must end at vertical and not tip over.
        Assert.Equal(359, game.Command.LookYaw, 0.001f);
        game.MoveMouse(3 / DegreesPerCount, 10_000);
        Assert.Equal(2, game.Command.LookYaw, 0.001f);
        Assert.Equal(1, game.Command.Pub_LookDir.Y, 0.001f);

        var wanted = Vector3.Normalize(new Vector3(-3, -1, 2));
        game.Look(wanted);
        Assert.Equal(0, Vector3.Distance(wanted, game.Command.Pub_LookDir), 0.001f);
        Assert.Equal(0, Vector3.Distance(wanted, game.Command.Pub_LookRotation.Turn(Vector3.UnitZ)), 0.001f);
    }

    [Fact]
    public void The_keypad_turns_and_its_two_keys_cancel()
    {
        game.Hold(Key.Keypad6);
        game.Hold(Key.Keypad4);
        // Only the tick in which Keypad6 was held alone turns the view, by 2.25 degrees; with both
        // held it stays.
        Assert.Equal(90 * 1.5f / 60, game.Command.LookYaw, 0.001f);
    }

    [Fact]
    public void What_happens_between_ticks_reaches_the_next_tick_once()
    {
        game.FrameOf(1);
        var tick = game.Time.Tick;
        foreach (var down in new[] { true, false })
        {
            // Press and release both fall into frames of one millisecond, too short for a tick.
            // Each also turns the view by 5 degrees.
            game.Engine.InputFeed.SetButton(Key.Space, down);
            game.Engine.InputFeed.SetButton(MouseButton.Primary, down);
            game.Engine.InputFeed.MoveMouse(new Vector2(5 / DegreesPerCount, 0));
            game.FrameOf(1);
        }

        Assert.Equal(tick, game.Time.Tick);
        // The first tick sees the press although the button is already up, and the second does not
        // see it again. The yaw stays at 10, so the movement is not added twice.
        foreach (var isPressed in new[] { true, false })
        {
            game.Frames();
            Assert.Equal((isPressed, isPressed), (game.Command.Jump, game.Command.PrimaryFire));
            Assert.Equal(10, game.Command.LookYaw, 0.001f);
        }
    }

    [Fact]
    public void A_held_trigger_keeps_firing_but_a_held_jump_is_one_jump()
    {
        game.Tilt(GamepadAxis.RightTrigger, 1);
        game.Hold(GamepadButton.South);
        Assert.True(game.Command is { PrimaryFire: true, Jump: true });
        game.Frames();
        Assert.True(game.Command is { PrimaryFire: true, Jump: false });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Input_during_a_pause_or_a_block_is_never_played(bool byPause)
    {
        Action<bool> suspend = byPause
            ? game.Battle.Pub_GamePause
            : blocked => MainGame.NexoInput.SetBlock(MainGame.NexoInput.Blocker.Console, blocked);
        suspend(true);
        game.Tap(MouseButton.Primary);
        game.MoveMouse(100, 100);
        // Space stays down past the end of the suspension. It must not count as a jump then, since
        // the press itself came during it.
        game.Hold(Key.Space);
        Assert.Equal(InputCommand.DefaultCommand, game.Command);

        suspend(false);
        game.Frames();
        Assert.Equal(InputCommand.DefaultCommand, game.Command);
        // Shows that input works again and was not just switched off for good.
        game.Hold(Key.R);
        Assert.True(game.Command.Reload);
    }
}
