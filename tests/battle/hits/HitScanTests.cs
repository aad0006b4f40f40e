/*
 * Tests the query buffer through which gameplay asks for shots and reads back what they struck.
 * Shoot registers a Query and fetches its Result at once, with no tick in between, while the ring
 * tests keep ids back to see whether slots get mixed up. The shared queries start one unit above
 * the origin, and tests vary them by copying with changed fields.
 */
using Nexo;
using static ZarnShooter.GameRaycastData;

namespace ZarnShooter.Tests;

public sealed class HitScanTests : IDisposable
{
    /// <summary>
    /// The direction is three units long on purpose: an actor at 10 is missed with a Distance of 9,
    /// so Distance counts world units and not multiples of Direction.
    /// </summary>
    private static readonly Query ahead = new()
    {
        Origin = Vector3.UnitY,
        Direction = Vector3.UnitZ * 3,
        Distance = 500,
        TestAgainsEnvironment = 1,
        SphereCastRadius = 0.1f,
    };

    private static readonly Query skywards = ahead with { Direction = Vector3.UnitY };

    private readonly BattleFixture game = new();

    private GameRaycastData Shots => game.Single(GameMatcher.GameRaycast).gameRaycast.RaycastData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_shot_takes_the_nearest_actor_unless_a_prop_is_in_the_way()
    {
        // The Boundary box stands right in the line of fire and must not stop the shot.
        Solids.Box(new Vector3(0, 1, 2), Vector3.One, layer: "Boundary");
        Actor(new Vector3(0, 0, 20));
        var grazed = Actor(new Vector3(0.45f, 0, 10));
        Assert.Equal((1, grazed), (Shoot(ahead).Hit, Shoot(ahead).HitCollisionOwner));
        Assert.Equal(default, Shoot(ahead with { Distance = 9 }));
        // With a zero radius no actor is found, not even the one straight ahead at 20.
        Assert.Equal(default, Shoot(ahead with { SphereCastRadius = 0 }));
        Assert.Equal(default, Shoot(skywards));

        var wall = Solids.Box(new Vector3(0, 1, 5.5f), Vector3.One, layer: "Obstacle");
        // The box is one unit deep around z = 5.5, so its near face is at 5 and its normal points
        // back at the shooter.
        var stopped = new Result(1, null, wall, new Vector3(0, 1, 5), -Vector3.UnitZ);
        Assert.Equal(stopped, Shoot(ahead));
        Assert.Equal(grazed, Shoot(ahead with { TestAgainsEnvironment = 0 }).HitCollisionOwner);
        Assert.Equal(stopped, Shoot(ahead with { TestAgainsEnvironment = 0, SphereCastRadius = 0 }));
    }

    [Fact]
    public void A_full_ring_of_queries_is_answered_each_with_its_own_result()
    {
        // Uses up one slot first, so that the full set of queries does not begin where the ring
        // does.
        Shoot(skywards);
        var queries = Enumerable.Range(0, BufferSize)
            .Select(i => ahead with { Direction = new Vector3(i, -1, 0), TestAgainsEnvironment = i % 3 == 0 ? 0 : 1 })
            .ToArray();
        var ids = queries.Select(query => Shots.RegisterQuery(query)).ToArray();

        for (var i = ids.Length - 1; i >= 0; i--)
        {
            Shots.GetResult(ids[i], out var query, out var result);
            Assert.Equal(queries[i], query);
            Assert.Equal(i % 3 == 0 ? null : game.Floor, result.ColliderData);
            // From a height of 1, direction (i, -1, 0) meets the floor at x = i. Every third query
            // leaves out the environment and must report nothing, which gives 0.
            Assert.Equal(i % 3 == 0 ? 0 : i, result.HitPoint.X, 1e-3f);
        }
    }

    [Fact]
    public void A_reused_slot_does_not_give_an_older_unread_result()
    {
        Actor(new Vector3(0, 0, 10));
        // This hit is left unread. A full round of misses then passes over its slot, and none of
        // them may return it.
        Shots.RegisterQuery(ahead);

        for (var i = 0; i < BufferSize; i++)
        {
            Assert.Equal(0, Shoot(skywards).Hit);
        }
    }

    [Fact]
    public void A_ray_request_lasts_one_tick()
    {
        var entity = game.Contexts.game.Create();
        entity.AddRaycast(Vector3.UnitY, -Vector3.UnitY, 5, 0, LayerMask.All.Bits);

        game.Frames();

        Assert.False(entity.hasRaycast);
    }

    private static HitCollisionOwner Actor(Vector3 feet) =>
        Solids.Person(feet, "Zombie").Owner.Add<HitCollisionOwner>();

    private Result Shoot(Query query)
    {
        Shots.GetResult(Shots.RegisterQuery(query), out _, out var result);
        return result;
    }
}
