using System.Diagnostics;

namespace ZarnShooter.Bench;

/// <summary>What one run of a piece of work takes: time, and memory allocated on any thread.</summary>
internal readonly record struct Cost(double Milliseconds, double Bytes)
{
    /// <summary>
    /// The median of the batches' means. The mean keeps in what happens only every so many runs; the median leaves out
    /// the moments when the machine was busy with something else.
    /// </summary>
    public static Cost Of(Action work, int batches, int runsPerBatch)
    {
        var costs = new Cost[batches];
        for (var batch = 0; batch < batches; batch++)
        {
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            for (var run = 0; run < runsPerBatch; run++)
            {
                work();
            }

            costs[batch] = new Cost(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds / runsPerBatch,
                (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / runsPerBatch);
        }

        return new Cost(Median(costs.Select(cost => cost.Milliseconds)), Median(costs.Select(cost => cost.Bytes)));
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
