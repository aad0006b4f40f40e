namespace ZarnShooter.Desktop;

/// <summary>Holds the game to 60 frames a second by sleeping, never by spinning.</summary>
internal sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly long origin = clock.GetTimestamp();
    private TimeSpan due;

    /// <summary>How long until the next frame is due; negative when it is late.</summary>
    public TimeSpan TimeLeft => due + FrameTime - clock.GetElapsedTime(origin);

    public void WaitForNextFrame()
    {
        // Counted from the last deadline and not from now, so that oversleeping does not add up.
        var now = clock.GetElapsedTime(origin);
        due += FrameTime;
        if (due > now)
        {
            sleep(due - now);
        }
        else
        {
            // Lost time stays lost: hurrying after it would show as a stutter.
            due = now;
        }
    }
}
