using Nexo;
using Nexo.Physics;

namespace ZarnShooter;

/// <summary>
/// Resolves shots. A shooter registers a query and takes its result later in the tick; all that are waiting by then
/// are resolved together. More than <see cref="BufferSize"/> waiting at once overwrite the oldest.
/// </summary>
internal sealed class GameRaycastData
{
    public const int BufferSize = 64;
    public const int LeastCastsPerJob = 10;

    private const int MostTargets = 128;

    private readonly CastHit[] mRaycastHitBuffer = new CastHit[MostTargets];
    private readonly int mDefaultLayer = LayerMask.IndexOf("Default");
    private readonly int mHitCollisionLayer = LayerMask.IndexOf("Obstacle");
    private readonly int mZombieLayer = LayerMask.IndexOf("Zombie");
    private readonly Query[] mQueries = new Query[BufferSize];
    private readonly Result[] mResults = new Result[BufferSize];
    private readonly bool[] mResultReady = new bool[BufferSize];
    private readonly Cast[] environmentCasts = new Cast[BufferSize];
    private readonly CastHit[] environmentHits = new CastHit[BufferSize];
    private int mNextRequestId;
    private int mLastHandledRequestId = -1;

    // The game has no layers for detail or for the teams' areas, so these stay at 0 and no shot asks for them.
    public int mDetailLayer { get; }

    public int mTeamAreaALayer { get; }

    public int mTeamAreaBLayer { get; }

    private LayerMask mEnvironmentMask => new((1 << mDefaultLayer) | (1 << mHitCollisionLayer));

    /// <returns>The id to ask <see cref="GetResult"/> for.</returns>
    public int RegisterQuery(in Query query)
    {
        // The slot may still hold the result of an older query that nobody came back for.
        var slot = mNextRequestId % BufferSize;
        (mQueries[slot], mResultReady[slot]) = (query, false);
        return mNextRequestId++;
    }

    public void GetResult(int requestId, out Query query, out Result result)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(requestId);
        var slot = requestId % BufferSize;
        if (!mResultReady[slot])
        {
            ResolvePending();
        }

        (query, result) = (mQueries[slot], mResults[slot]);
        mResultReady[slot] = false;
    }

    private void ResolvePending()
    {
        var first = Math.Max(mLastHandledRequestId + 1, mNextRequestId - BufferSize);
        var count = 0;
        for (var id = first; id < mNextRequestId; id++)
        {
            if (mQueries[id % BufferSize] is { TestAgainsEnvironment: not 0 } query)
            {
                environmentCasts[count++] = new Cast(query.Origin, query.Direction, query.Distance, mEnvironmentMask);
            }
        }

        Casts.Batch(environmentCasts.AsMemory(0, count), environmentHits, LeastCastsPerJob);
        var next = 0;
        for (var id = first; id < mNextRequestId; id++)
        {
            var slot = id % BufferSize;
            var environment = mQueries[slot].TestAgainsEnvironment != 0 ? environmentHits[next++] : default;
            (mResults[slot], mResultReady[slot]) = (Resolve(mQueries[slot], environment), true);
        }

        mLastHandledRequestId = mNextRequestId - 1;
    }

    private Result Resolve(in Query query, in CastHit environment)
    {
        var reach = environment.Collider is null ? query.Distance : environment.Distance;
        var layers = new LayerMask(1 << (query.SphereCastRadius != 0 ? mZombieLayer : mHitCollisionLayer));
        var cast = new Cast(query.Origin, query.Direction, reach, layers, query.SphereCastRadius);

        var (closest, least) = (environment, float.PositiveInfinity);
        HitCollisionOwner? owner = null;
        foreach (var hit in mRaycastHitBuffer.AsSpan(0, Casts.All(cast, mRaycastHitBuffer)))
        {
            var distance = Vector3.DistanceSquared(query.Origin, hit.Point);
            if (distance < least)
            {
                (closest, least, owner) = (hit, distance, hit.Collider!.Owner.Get<HitCollisionOwner>());
            }
        }

        return new Result(closest.Collider is null ? 0 : 1, owner, closest.Collider, closest.Point, closest.Normal);
    }

    /// <param name="TestAgainsEnvironment">1 stops the shot at the ground and at props.</param>
    /// <param name="SphereCastRadius">How near to an actor counts as a hit. With 0, only props are hit.</param>
    public record struct Query(
        Vector3 Origin, Vector3 Direction, float Distance, int TestAgainsEnvironment, int HitCollisionTestTick,
        float SphereCastRadius, int SphereCastMask);

    /// <param name="Hit">1, or 0 for a miss.</param>
    public record struct Result(
        int Hit, HitCollisionOwner? HitCollisionOwner, Collider? ColliderData, Vector3 HitPoint, Vector3 HitNormal);
}

[Game(12)]
internal sealed class GameRaycastComponent
{
    public GameRaycastData RaycastData = null!;
}
