/*
 * Queues actions from any thread and runs them, one at a time, on whichever thread calls RunDue.
 * Awaits arrive through Post once Enter has installed this context, and Rx work through the
 * Schedule overloads; both end in Enqueue. Entries are sorted by due time on the clock's Realtime,
 * then by a running number, and the gate guards both queue and number.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Nexo;

/// <summary>The one queue behind the main thread's stream scheduler and its awaits.</summary>
internal sealed class MainThreadDispatcher(FrameClock clock) : SynchronizationContext, IScheduler
{
    private readonly Lock gate = new();
    /// <summary>
    /// PriorityQueue does not keep equal priorities in order of arrival, so Order breaks the tie.
    /// </summary>
    private readonly PriorityQueue<Action, (TimeSpan Due, long Order)> queue = new();
    private long scheduled;

    public DateTimeOffset Now => clock.UtcNow;

    /// <summary>Makes awaits resume on the main thread until the scope ends.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(() => callback(state), default);

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post the work instead.");

    public override SynchronizationContext CreateCopy() => this;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(
        TState state, DateTimeOffset due, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, due - Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan delay, Func<IScheduler, TState, IDisposable> action)
    {
        // Disposing this before the action runs makes it a no-op, though its entry stays queued
        // until due; disposing it afterwards disposes what the action returned.
        var work = new SingleAssignmentDisposable();
        // Normalize raises a negative delay to zero, so a due time already past cannot jump ahead
        // of work queued earlier.
        Enqueue(RunUnlessCancelled, Scheduler.Normalize(delay));
        return work;

        void RunUnlessCancelled()
        {
            if (!work.IsDisposed)
            {
                work.Disposable = action(this, state);
            }
        }
    }

    /// <summary>Runs what is due. What that schedules in turn waits a frame, so a frame always ends.</summary>
    public void RunDue()
    {
        // Taken once, before the loop. If 7 entries were numbered so far, one added by a running
        // action gets at least 8 and sorts after the limit, even if the clock has not moved.
        var limit = (clock.Realtime, Interlocked.Read(ref scheduled));
        while (TakeUpTo(limit) is { } action)
        {
            Engine.Guard(action, "Work scheduled on the main thread failed");
        }
    }

    private void Enqueue(Action action, TimeSpan delay)
    {
        lock (gate)
        {
            queue.Enqueue(action, (clock.Realtime + delay, ++scheduled));
        }
    }

    private Action? TakeUpTo((TimeSpan Due, long Order) limit)
    {
        lock (gate)
        {
            // Only the taking is locked; the action runs after the gate is released, so other
            // threads can go on posting meanwhile.
            return queue.TryPeek(out _, out var first) && first.CompareTo(limit) <= 0 ? queue.Dequeue() : null;
        }
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
