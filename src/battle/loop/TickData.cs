namespace ZarnShooter;

/// <summary>The battle's clock.</summary>
internal struct TickData(int tickRate, TickStopwatch stopwatch)
{
    /// <summary>Seconds per tick.</summary>
    public float TickInterval { get; private set; } = 1f / tickRate;

    public int Tick { get; set; } = 1;

    /// <summary>Seconds into the current tick; while the systems run, the whole interval.</summary>
    public float TickDuration { get; set; }

    public TickStopwatch Stopwatch { get; } = stopwatch;

    public long StopwatchFrequency { get; }

    /// <summary>The stopwatch's reading in this frame, in milliseconds.</summary>
    public double FrameTime { get; set; }

    /// <summary>The reading after which the next tick is due, in milliseconds.</summary>
    public double NextTickTime { get; set; }

    private int mTickRate = tickRate;

    public int TickRate
    {
        readonly get => mTickRate;
        set
        {
            mTickRate = value;
            TickInterval = 1f / value;
        }
    }

    public readonly float TickDurationAsFraction => TickDuration / TickInterval;

    /// <summary>The seconds between two readings, or 0 if their tick rates differ.</summary>
    public static float GetDuration(in TickData start, in TickData end) => start.mTickRate == end.mTickRate
        ? end.TickDuration + (start.TickInterval * (end.Tick - start.Tick)) - start.TickDuration
        : 0;

    /// <summary>The seconds from the start of a tick to the end of the current one.</summary>
    public readonly float Pub_DurationSinceTick(int tick) => TickDuration + (TickInterval * (Tick - tick));

    public void Pub_SetTime(int tick, float tickDuration)
    {
        Tick = tick;
        TickDuration = tickDuration;
    }

    public void Pub_AddDuration(float duration)
    {
        TickDuration += duration;
        Tick += (int)MathF.Floor(TickDuration * mTickRate);
        TickDuration %= TickInterval;
    }
}

[Timer(0)]
internal sealed class TimerComponent
{
    public TickData TickData;
}
