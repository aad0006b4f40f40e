/*
 * Tests how frame time becomes ticks of a sixtieth of a second. Most checks go through Ticks,
 * which runs one frame of a given length and tells whether the tick count rose. A battle that has
 * just begun stands at tick 1, so the expected counts are one more than the ticks seen.
 */
using Nexo;

namespace ZarnShooter.Tests;

public sealed class TickTests
{
    [Fact]
    public void Fast_frames_tick_sixty_times_a_second()
    {
        using var game = new BattleFixture(begin: false);
        game.Begin();

        var ticked = Enumerable.Range(1, 10).Where(_ => Ticks(game, 10)).Select(frame => frame * 10).ToList();

        // Ticks fall due at 0, 16.7, 33.3, 50, 66.7 and 83.3 ms and run in the first frame
        // strictly later: the one due at 50 comes at 60, and the one due at 100 has not run yet.
        Assert.Equal([10, 20, 40, 60, 70, 90], ticked);
        Assert.Equal(7, game.Time.Tick);
        Assert.Equal(game.Time.TickInterval, game.Time.Pub_DurationSinceTick(7));
    }

    [Fact]
    public void A_late_clock_catches_up_one_tick_a_frame_but_not_while_paused()
    {
        using var game = new BattleFixture(begin: false);
        game.Begin();
        Assert.True(Ticks(game, 40) && Ticks(game, 40));
        Assert.Equal(3, game.Time.Tick);

        game.Battle.Pub_GamePause(true);
        Assert.False(Ticks(game, 5000) || Cursor.IsLocked);

        game.Battle.Pub_GamePause(false);
        Assert.True(Cursor.IsLocked);
        var ticked = Enumerable.Range(0, 6).Select(_ => Ticks(game, 5)).ToList();
        // At 80 ms three ticks are still owed, and two more fall due by 105 ms, which makes five.
        // The 5000 ms of the pause add none.
        Assert.Equal([true, true, true, true, true, false], ticked);
    }

    [Fact]
    public void Added_time_carries_over_into_ticks()
    {
        using var game = new HeadlessGame();
        var start = new TickData(60, new TickStopwatch());
        var end = start;

        end.Pub_AddDuration(0.04f);

        // 0.04 s at 60 ticks a second is 2.4 ticks: from tick 1 to 3, with 0.4 left over.
        Assert.Equal(3, end.Tick);
        Assert.Equal(0.4f, end.TickDurationAsFraction, 0.001f);
        Assert.Equal(0.04f, TickData.GetDuration(start, end), 0.0001f);
        end.TickRate = 30;
        // Times with different tick rates cannot be compared and give 0.
        Assert.Equal(0, TickData.GetDuration(start, end));
    }

    private static bool Ticks(BattleFixture game, double milliseconds)
    {
        var before = game.Time.Tick;
        game.FrameOf(milliseconds);
        return game.Time.Tick > before;
    }
}
