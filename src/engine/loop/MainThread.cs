using System.Reactive.Concurrency;

namespace Nexo;

/// <summary>
/// The way back to the main thread; work arrives at the start of a frame. An <c>await</c> in game code resumes here
/// by itself.
/// </summary>
public static class MainThread
{
    /// <summary>For timers and <c>ObserveOn</c>. It follows the host's clock, whatever the time scale.</summary>
    public static IScheduler Scheduler => Engine.Current.Dispatcher;

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Scheduler.Schedule(action);
}
