/*
 * Checks the gas station level as built: its boundary, zombie spawns, walking routes, landing
 * places and triangle counts. The constructor spawns the level and its markers, calls Init on the
 * markers, loads the navigation grid and takes the first player spawn as start. Most checks sample
 * the level through PlayArea, which keeps the grid points that IsInside can reach from start in a
 * straight line. The helpers therefore depend on start being set, and the casts on the level
 * having been spawned.
 */
using Nexo;
using Nexo.Navigation;
using Nexo.Physics;
using Nexo.Rendering;

namespace ZarnShooter.Tests;

/// <summary>The rules of the level's layout, so that moving a prop cannot quietly break them.</summary>
public sealed class GasStationTests : IDisposable
{
    private const float Eye = 1.6f;
    private const float Reach = 36;

    private readonly HeadlessGame game = new(BuiltContent.Host);
    private readonly GameStateVyneData markers;
    private readonly NavGrid ground;
    private readonly Vector3 start;

    public GasStationTests()
    {
        BuiltInAssets.Load<Template>("levels/GasStation")!.Spawn();
        markers = BuiltInAssets.Load<Template>("levels/GasStationMarkers")!.Spawn().Get<GameStateVyneData>()!;
        markers.Init();
        ground = BuiltInAssets.Load<NavGrid>(NavArea.AssetPathOf("GasStation"))!;
        start = markers.GetPlayerSpawnPosWithIndex(0).Transform.Position;
    }

    private static LayerMask Scenery => LayerMask.Of("Default", "Obstacle");

    private static LayerMask Boundary => LayerMask.Of("Boundary");

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBoundaryIsUnbrokenAndFollowsWhatIsSeen()
    {
        Assert.All(Markers(markers.Transform), marker => Assert.True(IsInside(marker.Position)));
        for (var heading = 0f; heading < 360; heading += 0.5f)
        {
            var way = Rotations.FromEuler(0, heading, 0).Turn(Vector3.UnitZ);
            // Goes round in half-degree steps at two heights, 25 and 1 above the start, so that a
            // gap in the wall or a wall too low is found.
            Assert.True(Casts.Closest(new Cast(start + (25 * Vector3.UnitY), way, 60, Boundary), out _));
            Assert.True(Casts.Closest(new Cast(start + Vector3.UnitY, way, 60, Boundary), out var wall));

            // A fence's rail or a crag is within a step of wherever the player is stopped.
            var over = new Cast(wall.Point + (12 * Vector3.UnitY), -Vector3.UnitY, 13, LayerMask.Of("Obstacle"), 1.2f);
            Assert.True(Casts.Closest(over, out _), $"Nothing shows the boundary at {wall.Point}.");
        }
    }

    [Fact]
    public void ZombiesAppearOutOfSightAtAFairDistance()
    {
        // The array keeps the samples, since PlayArea is lazy and would cast its rays again for
        // each spawn.
        var eyes = PlayArea(step: 2).Where(ground.IsWalkable).Select(place => place with { Y = Eye }).ToArray();
        Assert.InRange(markers.listZombieSpawnPos.Count, 8, int.MaxValue);
        Assert.All(markers.listZombieSpawnPos.Select(marker => marker.Transform), spawn =>
        {
            Assert.InRange(Vector3.Distance(start, spawn.Position), 18, 30);
            Assert.False(Sees(start with { Y = Eye }, spawn.Position), $"{spawn.Owner} is seen from the start.");
            // The share of walkable sample points, two units apart, from which a zombie could be
            // seen appearing.
            var share = eyes.Count(eye => Sees(eye, spawn.Position)) / (float)eyes.Length;
            Assert.True(share < 0.25f, $"{spawn.Owner} is seen from {share:P0} of the level.");
        });
    }

    [Fact]
    public void EveryMarkerHasAShortWayToTheStart()
    {
        const float Speed = 4;
        const float MostDetour = 8;
        new SceneObject("Navigation").Add<NavArea>(area => area.Grid = ground);
        Assert.All(Markers(markers.Transform), marker =>
        {
            Assert.True(ground.IsWalkable(marker.Position), $"Nobody can stand at {marker.Owner}.");
            var walker = new SceneObject("Walker").Add<NavAgent>(agent => agent.Speed = Speed);
            walker.Warp(marker.Position);
            walker.Destination = start;
            // Allows just the time for the straight distance plus the detour. A marker 20 away
            // gets 60 * 28 / 4 = 420 frames, and one at the start still gets 120.
            game.Frames((int)(60 * (Vector3.Distance(start, marker.Position) + MostDetour) / Speed));
            Assert.True(Vector3.Distance(walker.Position, start) < 1, $"{marker.Owner} leads to {walker.Position}.");
            walker.Owner.DestroyNow();
        });
    }

    /// <summary>Only who stands can jump, so a cleft between steep faces would hold the player for good.</summary>
    [Fact]
    public void EveryFallEndsOnSomethingToStandOn()
    {
        const int MostSteps = 200;
        var body = new SceneObject("Body").Add<CharacterController>(capsule =>
            (capsule.Center, capsule.Radius, capsule.Height) = (new Vector3(0, Eye / 2, 0), 0.35f, Eye));
        List<Vector3> traps = [];
        foreach (var place in PlayArea(step: 0.3f))
        {
            // Finds the highest surface under this place with a sphere slightly wider than the
            // body, so the body can start there without being stuck in it.
            Casts.Closest(new Cast(place with { Y = 15 }, -Vector3.UnitY, 20, Scenery, 0.4f), out var top);
            // Places that are open down to the ground need no fall.
            if (top.Point.Y < 0.2f)
            {
                continue;
            }

            // The sphere's centre at contact becomes the height of the body's feet, 0.4 above a
            // flat surface.
            body.Transform.Position = place with { Y = 15 - top.Distance };
            var steps = 0;
            do
            {
                // Small steps let the body slide along slopes. At 0.15 each, 200 steps could cover
                // 30 units, twice the height the probe starts from, so a body still not grounded
                // by then is wedged.
                body.Move(-0.15f * Vector3.UnitY);
            }
            while (!body.IsGrounded && ++steps < MostSteps);

            traps.AddRange(body.IsGrounded ? [] : [body.Transform.Position]);
        }

        Assert.True(traps.Count == 0, $"Stuck at {string.Join(", ", traps.Select(Vector3.Round).Distinct())}.");
    }

    [Fact]
    public void NoViewHoldsTooManyTriangles()
    {
        // A cell is culled whole, so some of these are off screen and cost only their vertices.
        const int Budget = 17_000;
        (game.Window.Width, game.Window.Height) = (1280, 800);
        var camera = new SceneObject("Camera").Add<Camera>().Transform;
        var list = new DrawList();
        // Looks from each place in twelve directions, 30 degrees apart, and keeps the worst count.
        var most = PlayArea(step: 6).SelectMany(_ => Enumerable.Range(0, 12), (place, hour) =>
        {
            camera.SetLocal(place with { Y = Eye }, Rotations.FromEuler(0, 30 * hour, 0), Vector3.One);
            list.Build();
            return list.TriangleCount;
        }).Max();
        // The lower limit of 1 keeps the test from passing when nothing is drawn.
        Assert.InRange(most, 1, Budget);
    }

    /// <summary>The markers are the leaves of their tree.</summary>
    private static IEnumerable<Transform> Markers(Transform group) =>
        group.Owner.GetAllInTree<Transform>().Where(each => each.Children.IsEmpty);

    /// <summary>Whether the head or the chest of someone standing there shows.</summary>
    private static bool Sees(Vector3 eye, Vector3 place) =>
        IsClear(eye, place with { Y = 1.7f }, Scenery) || IsClear(eye, place with { Y = 1 }, Scenery);

    /// <summary>
    /// Two equal points count as clear, because a way of zero length cannot be turned into a
    /// direction.
    /// </summary>
    private static bool IsClear(Vector3 from, Vector3 to, LayerMask layers, float radius = 0)
    {
        var way = to - from;
        return way == default
            || !Casts.Closest(new Cast(from, way / way.Length(), way.Length(), layers, radius), out _);
    }

    /// <summary>
    /// Straight lines only: a place behind a corner of the boundary counts as outside even if one
    /// could walk there. The radius of 0.4 also rules out places right up against the wall.
    /// </summary>
    private bool IsInside(Vector3 place) => IsClear(start with { Y = Eye }, place with { Y = Eye }, Boundary, 0.4f);

    private IEnumerable<Vector3> PlayArea(float step)
    {
        // Runs from -Reach and stops short of +Reach: a step of 6 gives 12 values, -36 to 30.
        var along = Enumerable.Range(0, (int)(2 * Reach / step)).Select(i => (i * step) - Reach).ToArray();
        return along.SelectMany(_ => along, (x, z) => new Vector3(x, 0, z)).Where(IsInside);
    }
}
