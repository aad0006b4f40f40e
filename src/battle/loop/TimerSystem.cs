using Nexo.Entities;

namespace ZarnShooter;

/// <summary>
/// Runs a group of systems at a fixed rate. A frame runs one tick at most, so on a slow machine the battle slows down
/// instead of making each frame slower still.
/// </summary>
internal sealed class TimerSystem(Contexts contexts, Feature systems) : IInitializeSystem, IExecuteSystem
{
    private const int TicksPerSecond = 60;
    private const float MillisecondsPerSecond = 1000;

    private TimerComponent mTimerComponent = null!;

    public bool IsPaused => !mTimerComponent.TickData.Stopwatch.IsRunning;

    public void Initialize()
    {
        var entity = contexts.timer.Create();
        entity.AddTimer(new TickData(TicksPerSecond, new TickStopwatch()));
        mTimerComponent = entity.timer;
    }

    public void Pause(bool paused)
    {
        if (paused)
        {
            mTimerComponent.TickData.Stopwatch.Stop();
        }
        else
        {
            mTimerComponent.TickData.Stopwatch.Start();
        }
    }

    public void Execute()
    {
        ref var time = ref mTimerComponent.TickData;
        time.FrameTime = time.Stopwatch.ElapsedMilliseconds;

        // A clock that has fallen behind still has ticks due when its stopwatch stops. They must wait too.
        if (IsPaused || time.FrameTime <= time.NextTickTime)
        {
            return;
        }

        time.Tick++;
        time.TickDuration = time.TickInterval;
        time.NextTickTime += time.TickInterval * MillisecondsPerSecond;
        systems.Execute();
        systems.Cleanup();
    }
}
