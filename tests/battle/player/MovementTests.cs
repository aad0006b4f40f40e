/*
 * Pins the exact speeds, heights and states that key presses, hits and falls give the player. Each
 * test sends input through a MovementFixture, which runs the simulation tick by tick, and then
 * reads the predicted state back from Body. Set only queues a key, so something must run a tick
 * before it shows. xUnit builds the class anew for each case, so no movement carries over.
 */
using Nexo;
using static ZarnShooter.CharacterPredictedStateData;

namespace ZarnShooter.Tests;

public sealed class MovementTests : IDisposable
{
    private readonly MovementFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_player_speeds_up_along_the_look_and_coasts_to_a_stop()
    {
        game.Look(Vector3.UnitX);
        Set(Key.A, down: true);
        // The speeds fit a tick that keeps nine tenths and adds 3, up to 6: 3, then 2.7 + 3 = 5.7,
        // then 8.13 cut to 6.
        Assert.Equal([3, 5.7, 6, 6, 6], game.Speeds(5));
        Assert.Equal(LocoState.GroundMove, game.Body.LocoStateData);
        Assert.Equal(6, game.Body.Velocity.Z, 0.01f);

        Set(Key.A, down: false);
        var coasting = game.Speeds(30);
        // Coasting loses a tenth each tick, 6 to 5.4 to 4.86, until about 1 is left. From there it
        // drops by a flat 0.1, which lets it reach exactly 0.
        Assert.Equal([5.4, 4.86], coasting[..2]);
        Assert.Equal([0.9, 0.8, 0.7], coasting[17..20]);
        Assert.Equal((0, LocoState.Stand), (coasting[^1], game.Body.LocoStateData));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_knock_back_throws_the_player_no_faster_than_the_cap_allows(bool isCapLifted)
    {
        game.Settings.EasterBunny = isCapLifted;
        game.Body = game.Body with
        {
            DamageTick = game.Time.Tick,
            DamageDirection = new Vector3(0.8f, 0.6f, 0),
            DamageImpulse = 25,
        };

        // The sideways part of the impulse is 25 * 0.8 = 20. One tick leaves 19 of it when the cap
        // is lifted, and 6 otherwise.
        Assert.Equal([isCapLifted ? 19 : 6], game.Speeds(1));
        Assert.Equal(LocoState.InAir, game.Body.LocoStateData);
    }

    [Fact]
    public void A_jump_climbs_for_eleven_ticks_and_leaves_one_more()
    {
        var floor = game.Body.Position.Y;
        Jump();
        game.Frames(4);
        // A press during the climb must neither count as a jump nor lengthen the climb. Each Jump
        // runs one tick, so the climb is 1 + 4 + 1 + 5 = 11 ticks.
        Jump();
        game.Frames(5);
        Assert.Equal((LocoState.Jump, 1), (game.Body.LocoStateData, game.Body.JumpCount));
        Assert.Equal(11 * 5 / 60f, game.Body.Position.Y - floor, 1e-3f);

        game.Frames();
        Assert.Equal(LocoState.InAir, game.Body.LocoStateData);
        Assert.Equal(5 - (9.82f / 60), game.Body.Velocity.Y, 1e-3f);
        Assert.Equal([true, false], (bool[])[JumpsInTheAir(), JumpsInTheAir()]);

        game.Until(() => game.Body.LocoStateData == LocoState.Stand);
        Assert.Equal(floor, game.Body.Position.Y, 2e-3f);
    }

    [Fact]
    public void Off_a_ledge_the_player_falls_at_most_ten_metres_a_second_and_has_two_jumps()
    {
        Solids.Box(new Vector3(0, 15, 0), new Vector3(2, 30, 2));
        game.Body.Position = new Vector3(0, 30, 0);
        game.Hold(Key.W);

        game.Until(() => game.Body.LocoStateData == LocoState.InAir);
        game.Seconds(1.2);
        // Free fall for 1.2 s would give about 11.8, so the limit has been reached by now.
        Assert.Equal(-10, game.Body.Velocity.Y, 0.01f);
        Assert.Equal([true, true, false], (bool[])[JumpsInTheAir(), JumpsInTheAir(), JumpsInTheAir()]);
    }

    [Theory]
    [InlineData("Obstacle", true)]
    [InlineData("Boundary", true)]
    [InlineData("Zombie", true)]
    [InlineData("FirstPerson", false)]
    public void What_is_solid_stops_the_player_dead(string layer, bool isSolid)
    {
        Solids.Person(new Vector3(0, 0, 2), layer);
        game.Hold(Key.W);

        Assert.Equal(isSolid ? 0 : 6, game.Speeds(60)[^1]);
    }

    [Fact]
    public void Presentation_angles_are_headings_and_blend_the_short_way_round()
    {
        var state = new CharacterPredictedStateData { Velocity = new(-1, 7, 0), DamageDirection = new(-1, 0, -1) };
        var prev = CharacterPresentationStateData.Of(state, new InputCommand { LookYaw = 350 });
        Assert.Equal(270, prev.MoveYaw, 1e-3f);
        Assert.Equal(-135, prev.DamageDirection, 1e-3f);

        var blend = new CharacterPresentationStateData { LastGroundMoveTick = 9 };
        // From 350 to 30 is 40 degrees forwards, so halfway is 370, left unwrapped. CharLocoTick
        // comes from prev, while LastGroundMoveTick keeps what blend already held.
        blend.Interpolate(prev, prev with { AimYaw = 30, CharLocoTick = 5, Banking = 4 }, 0.5f);
        Assert.Equal(prev with { AimYaw = 370, Banking = 2, LastGroundMoveTick = 9 }, blend);
    }

    /// <summary>Takes effect on the next tick.</summary>
    private void Set(Key key, bool down) => game.Engine.InputFeed.SetButton(key, down);

    private void Jump()
    {
        game.Hold(Key.Space);
        Set(Key.Space, down: false);
    }

    private bool JumpsInTheAir()
    {
        Jump();
        var jumped = game.Body.LocoStateData == LocoState.DoubleJump;
        // Outlasts the eleven ticks of a climb, so that the next press is not ignored for coming
        // too early.
        game.Frames(12);
        return jumped;
    }
}
