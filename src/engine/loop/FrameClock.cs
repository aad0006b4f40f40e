namespace Nexo;

/// <summary>Turns the host's stopwatch into frame times and physics steps.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    // After a hitch the game runs slow for a moment, which is better than leaping through walls and animations.
    private const double LongestFrameSeconds = 0.25;

    private readonly long origin = clock.GetTimestamp();
    private TimeSpan frameStart;
    private double physicsDebt;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public TimeSpan Realtime => clock.GetElapsedTime(origin);

    public DateTimeOffset UtcNow => clock.GetUtcNow();

    public void BeginFrame()
    {
        var now = Realtime;
        var seconds = Math.Min((now - frameStart).TotalSeconds, LongestFrameSeconds);
        frameStart = now;
        Frame++;
        UnscaledDelta = (float)seconds;
        UnscaledElapsed += seconds;
        Delta = (float)(seconds * Scale);
        Elapsed += seconds * Scale;
        physicsDebt += seconds * Scale;
    }

    public bool TakePhysicsStep()
    {
        if (physicsDebt < GameTime.PhysicsDelta)
        {
            return false;
        }

        physicsDebt -= GameTime.PhysicsDelta;
        return true;
    }
}
