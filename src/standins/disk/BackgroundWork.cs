/*
 * Puts each job in a queue and sends a pool worker to empty it; the lock lets one thread at a time
 * take and run jobs, which keeps them in the order they were queued.
 */
using System.Collections.Concurrent;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>Does jobs on worker threads, one at a time and in order. Quitting the game finishes those left.</summary>
internal sealed class BackgroundWork
{
    private readonly ConcurrentQueue<Task> jobs = new();
    private readonly Lock gate = new();

    public BackgroundWork() => Engine.Current.Quitting += Drain;

    public Task Run(Action job) => Enqueue(new Task(job, TaskCreationOptions.RunContinuationsAsynchronously));

    public Task<T> Run<T>(Func<T> job) => Enqueue(new Task<T>(job, TaskCreationOptions.RunContinuationsAsynchronously));

    private TTask Enqueue<TTask>(TTask job)
        where TTask : Task
    {
        jobs.Enqueue(job);
        Task.Run(Drain);
        return job;
    }

    private void Drain()
    {
        lock (gate)
        {
            while (jobs.TryDequeue(out var job))
            {
                // An exception stays in the job's own task, so the loop goes on to the next.
                job.RunSynchronously(TaskScheduler.Default);
            }
        }
    }
}
