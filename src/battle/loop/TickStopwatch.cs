using Nexo;

namespace ZarnShooter;

/// <summary>A stopwatch on the host's clock. It starts running, and keeps its reading while it is stopped.</summary>
internal sealed class TickStopwatch
{
    private TimeSpan banked;
    private TimeSpan? runningSince = GameTime.Realtime;

    public bool IsRunning => runningSince is not null;

    public long ElapsedMilliseconds => Elapsed.Ticks / TimeSpan.TicksPerMillisecond;

    private TimeSpan Elapsed => runningSince is { } start ? banked + (GameTime.Realtime - start) : banked;

    public void Start() => runningSince ??= GameTime.Realtime;

    public void Stop()
    {
        banked = Elapsed;
        runningSince = null;
    }
}
