/*
 * Compares Casts with answers reached in another way. Random scenes from Scatter are checked by
 * marching along the cast with DistanceTo, batches are checked against single casts, and small
 * fixed scenes against distances worked out by hand. A last test counts the triangles that
 * StaticGeometry collects. Scatter, RandomCast and the tests draw from one seeded generator, so a
 * run repeats exactly, but an added or reordered draw changes whatever is drawn after it.
 */
using Nexo.Physics;
using Nexo.Rendering;

namespace Nexo.Tests;

public sealed class CastTests : IDisposable
{
    private const float Reach = 25;

    private readonly HeadlessGame game = new(
        ("Project.json", """{ "type": "ProjectSettings", "Layers": ["Default", "Other"] }"""));

    private readonly Random random = new(7);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Casts_agree_with_marching_up_to_every_shape(float radius)
    {
        var colliders = Scatter();
        var (hits, found) = (new CastHit[colliders.Count], 0);
        for (var i = 0; i < 400; i++)
        {
            // Moving one collider from the first half each round makes the casts deal with fresh
            // poses, while the other half stays where it was.
            colliders[random.Next(colliders.Count / 2)].Transform.Position = random.Point(6);
            var cast = RandomCast(radius);
            var direction = Vector3.Normalize(cast.Direction);
            var all = hits[..Casts.All(cast, hits)];
            found += all.Length;
            // Colliders that the cast already touches at its start are left out, because they
            // follow a rule of their own, tested further down.
            foreach (var collider in colliders.Where(one => DistanceTo(one, cast.Origin) > radius))
            {
                // This throws if a collider is reported twice. For a miss it gives a default hit,
                // whose collider is null.
                var hit = all.SingleOrDefault(one => one.Collider == collider);
                var clearFor = hit.Collider is null ? Reach : hit.Distance;
                if (!cast.Layers.Contains(collider.Owner.Layer))
                {
                    Assert.Null(hit.Collider);
                    continue;
                }

                // Stepping by the distance to the shape can't jump over its surface. The least
                // step of 0.005 keeps the loop moving where the gap shrinks towards zero, as when
                // a cast grazes a side.
                for (float along = 0, gap; along < clearFor; along += MathF.Max(gap, 0.005f))
                {
                    gap = DistanceTo(collider, cast.Origin + (direction * along)) - radius;
                    Assert.True(gap > -1e-3f, $"Cast {i} went through a {collider.GetType().Name}.");
                }

                if (hit.Collider is not null)
                {
                    var center = cast.Origin + (direction * hit.Distance);
                    Assert.Equal(0, DistanceTo(collider, hit.Point), 1e-3f);
                    Assert.InRange(Vector3.Distance(center, hit.Point + (hit.Normal * radius)), 0, 1e-3f);
                    // Moving off by 0.01 along the normal must add the full 0.01 of distance,
                    // which holds only if the normal points straight away from the surface.
                    Assert.Equal(radius + 0.01f, DistanceTo(collider, center + (hit.Normal * 0.01f)), 1e-3f);
                }
            }

            // A buffer too small for the hits must receive the two nearest, nearest first.
            var few = new CastHit[2];
            var nearest = few[..Casts.All(cast, few)].Select(hit => hit.Distance);
            Assert.Equal(all.Select(hit => hit.Distance).Order().Take(2), nearest);
            Assert.Equal(all.Length > 0, Casts.Closest(cast, out var closest));
            // Without a hit both sides are default values, so this also demands a distance of 0
            // from a failed Closest.
            Assert.Equal(all.FirstOrDefault().Distance, closest.Distance);
        }

        // Guards against scenes in which the casts hit so little that the checks above prove
        // nothing.
        Assert.True(found > 200, $"Only {found} hits were checked.");
    }

    [Fact]
    public void A_batch_finds_what_single_casts_find_and_neither_allocates()
    {
        Scatter();
        var casts = Enumerable.Range(0, 503).Select(i => RandomCast(i % 2 * 0.2f)).ToArray();
        var expected = casts.Select(cast => Casts.Closest(cast, out var hit) ? hit : default).ToArray();
        var hits = new CastHit[casts.Length];
        // Random lengths vary how the batch divides into jobs, and the full length is added at the
        // end.
        foreach (var count in Enumerable.Range(0, 200).Select(_ => random.Next(casts.Length)).Append(casts.Length))
        {
            // The marker exposes slots that the batch leaves unwritten: a miss has to be stored as
            // a default hit, with distance 0.
            Array.Fill(hits, new CastHit { Distance = -1 });
            Casts.Batch(casts.AsMemory(0, count), hits, leastPerJob: 10);
            Assert.Equal(expected[..count], hits[..count]);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A least job size of the whole batch keeps the work from being split, as the counter sees
        // the calling thread alone.
        Casts.Batch(casts, hits, leastPerJob: casts.Length);
        Casts.All(casts[1], hits);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Casts_see_every_change_at_once()
    {
        var parent = new SceneObject("Parent");
        var wall = Solids.Box(new Vector3(0, 0, 5), new Vector3(2));
        wall.Transform.SetParent(parent.Transform, keepWorldPose: true);
        // The direction is 9 long on purpose: distances must come out in world units and not in
        // multiples of it.
        var ahead = new Cast(Vector3.Zero, Vector3.UnitZ * 9, Reach, LayerMask.Of("Default"));
        (Action Change, float Distance)[] steps =
        [
            (() => { }, 4),
            (() => wall.Size = new Vector3(4), 3),
            (() => wall.Owner.Layer = 1, 0),
            (() => wall.Owner.Layer = 0, 3),
            (() => wall.Enabled = false, 0),
            (() => wall.Enabled = true, 3),
            (() => parent.Transform.Position = Vector3.UnitZ, 4),
            (() => parent.Transform.LocalScale = new Vector3(2), 7),
            (parent.DestroyNow, 0),
        ];

        // The changes build on one another, and a distance of 0 stands for no hit. With the parent
        // at z = 1 and its scale at 2, the wall's centre is at 1 + 10 = 11 and its half depth is
        // 4, so its face is at 7.
        foreach (var (change, distance) in steps)
        {
            change();
            Assert.Equal(distance > 0, Casts.Closest(ahead, out var hit));
            Assert.Equal(distance, hit.Distance, 1e-4f);
        }
    }

    [Fact]
    public void An_overlap_at_the_start_is_hit_only_on_the_way_in()
    {
        Solids.Person(Vector3.Zero);
        // The sphere starts 0.05 deep in the body, whose surface is at z = -0.4. Going in is a hit
        // at distance 0; going out, or nowhere, is none.
        var inwards = new Cast(new Vector3(0, 1, -0.45f), Vector3.UnitZ, Reach, LayerMask.All, Radius: 0.1f);

        Assert.True(Casts.Closest(inwards, out var hit));
        Assert.Equal((0, new Vector3(0, 1, -0.4f)), (hit.Distance, hit.Point));
        Assert.False(Casts.Closest(inwards with { Direction = -Vector3.UnitZ }, out _));
        Assert.False(Casts.Closest(inwards with { Direction = Vector3.Zero }, out _));
    }

    [Fact]
    public void Static_geometry_faces_outwards_and_leaves_out_what_moves()
    {
        // The negative scale mirrors the box, which would turn its triangles inside out unless
        // their winding is corrected.
        Solids.Box(Vector3.Zero, Vector3.One).Transform.LocalScale = new Vector3(-1, 2, 3);
        Solids.Box(Vector3.One * 9, Vector3.One, layer: "Other");
        Solids.Person(Vector3.One * 9);
        new SceneObject("Pole").Add<CapsuleCollider>();
        new SceneObject("Ball").Add<SphereCollider>();
        // The second triangle uses one corner twice and has no area, so it must not be counted.
        var quad = new Mesh { Positions = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], Indices = [0, 1, 2, 0, 0, 1] };
        new SceneObject("Shard").Add<MeshCollider>().Mesh = quad;

        var triangles = StaticGeometry.Collect(Scenes.Roots, LayerMask.Of("Default"));

        // The box gives 12 triangles and the shard 1, which leaves 144 and 120 for the two round
        // shapes.
        Assert.Equal(12 + 144 + 120 + 1, triangles.Count);
        // The collected solids are centred on the origin, so a normal that faces outwards points
        // the same way as the corner it belongs to.
        Assert.All(triangles, triangle => Assert.True(Vector3.Dot(triangle.Normal, triangle.A) > 0));
    }

    /// <summary>Worked out from the collider's settings alone; negative inside.</summary>
    private static float DistanceTo(Collider collider, Vector3 point)
    {
        // Measuring in local space gives world distances only at a scale of one, which Scatter
        // sets.
        var local = collider.Transform.PointToLocal(point);
        if (collider is BoxCollider box)
        {
            // Outside, the positive parts give the distance to the nearest face, edge or corner.
            // Inside they are all zero, and the least negative part gives the depth.
            var beyond = Vector3.Abs(local) - (box.Size / 2);
            return Vector3.Max(beyond, Vector3.Zero).Length()
                + MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));
        }

        var round = (RoundCollider)collider;
        // A capsule is treated as a line of this half length with a radius around it; a sphere is
        // the same with a line of length zero.
        var half = round is CapsuleCollider capsule ? (capsule.Height / 2) - capsule.Radius : 0;
        local -= round.Center;
        return (local - (Vector3.UnitY * Math.Clamp(local.Y, -half, half))).Length() - round.Radius;
    }

    private Cast RandomCast(float radius)
    {
        // Masks from 1 to 3 cover either layer alone and both together.
        var (origin, layers) = (random.Point(10), new LayerMask(random.Next(1, 4)));
        return new Cast(origin, random.Point(4) - origin, Reach, layers, radius);
    }

    /// <summary>
    /// Of four colliders one is a person, one a ball and two are boxes. The added 0.01 keeps a box
    /// from having no thickness.
    /// </summary>
    private List<Collider> Scatter() => [.. Enumerable.Range(0, 60).Select(i =>
    {
        Collider collider = (i % 4) switch
        {
            0 => Solids.Person(Vector3.Zero),
            1 => new SceneObject("Ball").Add<SphereCollider>(),
            _ => Solids.Box(Vector3.Zero, Vector3.Abs(random.Point(3)) + new Vector3(0.01f)),
        };
        collider.Transform.SetLocal(random.Point(6), Rotations.FromEuler(random.Point(180)), Vector3.One);
        collider.Owner.Layer = random.Next(2);
        return collider;
    })];
}
