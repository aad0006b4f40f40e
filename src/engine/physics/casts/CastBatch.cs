namespace Nexo.Physics;

/// <summary>
/// Shares casts between the calling thread and the thread pool. The caller takes jobs too, so a batch of one job costs
/// no hand-over and a busy pool only slows it down.
/// </summary>
internal sealed class CastBatch(CollisionWorld world) : IThreadPoolWorkItem
{
    private ReadOnlyMemory<Cast> casts;
    private Memory<CastHit> hits;
    private int jobCount;
    private int unclaimed;
    private int unfinished;

    public void Run(ReadOnlyMemory<Cast> casts, Memory<CastHit> hits, int leastPerJob)
    {
        if (casts.IsEmpty)
        {
            return;
        }

        var layers = default(LayerMask);
        foreach (ref readonly var cast in casts.Span)
        {
            layers |= cast.Layers;
        }

        world.Refresh(layers);
        (this.casts, this.hits) = (casts, hits);
        unfinished = jobCount = Math.Max(1, casts.Length / leastPerJob);

        // Last, because a worker that wakes too late for one batch may join the next as soon as it sees this.
        Volatile.Write(ref unclaimed, jobCount);
        for (var worker = 1; worker < Math.Min(jobCount, Environment.ProcessorCount); worker++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        Execute();
        for (var wait = default(SpinWait); Volatile.Read(ref unfinished) > 0;)
        {
            wait.SpinOnce(sleep1Threshold: -1);
        }

        (this.casts, this.hits) = (default, default);
    }

    public void Execute()
    {
        for (int left; (left = Volatile.Read(ref unclaimed)) > 0;)
        {
            if (Interlocked.CompareExchange(ref unclaimed, left - 1, left) == left)
            {
                RunJob(left - 1);
                Interlocked.Decrement(ref unfinished);
            }
        }
    }

    private void RunJob(int job)
    {
        for (var i = FirstOf(job); i < FirstOf(job + 1); i++)
        {
            var hit = hits.Span.Slice(i, 1);
            hit.Clear();
            HitCollector.Collect(world, casts.Span[i], hit, seesSkins: false);
        }
    }

    private int FirstOf(int job) => (int)((long)casts.Length * job / jobCount);
}
