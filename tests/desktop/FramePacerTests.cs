using Microsoft.Extensions.Time.Testing;

namespace ZarnShooter.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void Sixty_frames_take_a_second_despite_oversleeping_and_after_a_hitch()
    {
        var clock = new FakeTimeProvider();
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
}
