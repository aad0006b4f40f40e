namespace Nexo;

/// <summary>Time as the game sees it. Spans are in seconds unless their type says otherwise.</summary>
public static class GameTime
{
    /// <summary>The scaled time that each physics step covers.</summary>
    public const float PhysicsDelta = 1f / 60;

    /// <summary>The number of the running frame; 0 before the first.</summary>
    public static long Frame => Clock.Frame;

    /// <summary>The length of this frame, times <see cref="Scale"/>.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static double Elapsed => Clock.Elapsed;

    /// <summary>The sum of every <see cref="UnscaledDelta"/> so far.</summary>
    public static double UnscaledElapsed => Clock.UnscaledElapsed;

    /// <summary>The host's stopwatch, started with the engine. It also moves within a frame.</summary>
    public static TimeSpan Realtime => Clock.Realtime;

    /// <summary>The calendar date and time, in the player's time zone.</summary>
    public static DateTimeOffset Now => Engine.Current.Host.Clock.GetLocalNow();

    /// <summary>How fast scaled time runs, from the next frame on; 0 stops it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Clock.Scale = value;
        }
    }

    private static FrameClock Clock => Engine.Current.Time;
}
