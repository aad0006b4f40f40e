/*
 * Drives the frame pacer with a fake clock that its sleep callback advances, so no real time
 * passes.
 */
using Microsoft.Extensions.Time.Testing;

namespace ZarnShooter.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void Sixty_frames_take_a_second_despite_oversleeping_and_after_a_hitch()
    {
        var clock = new FakeTimeProvider();
        // Each sleep lasts 1 ms too long. If that added up, 60 frames would take about 1.06
        // seconds, beyond the limit below.
        var pacer = new FramePacer(clock, time => clock.Advance(time + TimeSpan.FromMilliseconds(1)));
        clock.Advance(TimeSpan.FromSeconds(3));
        pacer.WaitForNextFrame();

        var start = clock.GetTimestamp();
        for (var frame = 0; frame < 60; frame++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(frame % 10));
            pacer.WaitForNextFrame();
        }

        Assert.InRange(clock.GetElapsedTime(start).TotalSeconds, 0.999, 1.002);
    }

    [Fact]
    public void Time_left_counts_down_to_the_next_deadline_and_goes_below_zero_when_late()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock, clock.Advance);
        pacer.WaitForNextFrame();

        clock.Advance(TimeSpan.FromMilliseconds(10));
        Assert.Equal(1000.0 / 60 - 10, pacer.TimeLeft.TotalMilliseconds, precision: 3);

        clock.Advance(TimeSpan.FromMilliseconds(10));
        Assert.True(pacer.TimeLeft < TimeSpan.Zero);
        pacer.WaitForNextFrame();
        // The frame came 3.3 ms late, yet the next deadline is a full 16.7 ms away: the lost time
        // is not caught up.
        Assert.Equal(1000.0 / 60, pacer.TimeLeft.TotalMilliseconds, precision: 3);
    }
}
