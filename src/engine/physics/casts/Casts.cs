namespace Nexo.Physics;

/// <summary>
/// Asks what lies along a line. Casts see every object where it is now, and allocate nothing. A round shape that a
/// cast starts in, or anything that its sphere overlaps there, is hit at distance 0 unless the cast leads out of it.
/// </summary>
public static class Casts
{
    private static readonly GameStatic<CastBatch> batch = new(() => new CastBatch(CollisionWorld.Current));

    public static bool Closest(in Cast cast, out CastHit hit)
    {
        hit = default;
        return All(cast, new Span<CastHit>(ref hit)) > 0;
    }

    /// <summary>
    /// Fills a buffer with one hit for each collider, nearest first, and says how many. If there are too many, the
    /// farthest are left out.
    /// </summary>
    public static int All(in Cast cast, Span<CastHit> hits)
    {
        var world = CollisionWorld.Current;
        world.Refresh(cast.Layers);
        return HitCollector.Collect(world, cast, hits, seesSkins: true);
    }

    /// <summary>Finds the closest hit of each cast, sharing the work with worker threads, and waits for them.</summary>
    /// <param name="leastPerJob">Casts are handed out in jobs of at least this many.</param>
    public static void Batch(ReadOnlyMemory<Cast> casts, Memory<CastHit> hits, int leastPerJob)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hits.Length, casts.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(leastPerJob);
        batch.Value.Run(casts, hits, leastPerJob);
    }
}
