/*
 * Walks agents over ground made of box colliders and checks their way, their pace and where they
 * come to rest. The constructor lays a floor of 40 by 40 whose top is at y = 0. A test then adds
 * its boxes, calls Bake to turn the scene into a walkable grid, and places agents with Agent.
 * Boxes must stand before the bake, which reads the scene as it is at that moment. Two tests skip
 * the bake and send agents over the open floor.
 */
using Nexo.Navigation;
using Nexo.Physics;

namespace Nexo.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public NavigationTests() => Box(new(0, -0.5f, 0), new(40, 1, 40));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnAgentLeavesAPocketByTheShortWayAtItsPaceAndFacesWhereItGoes()
    {
        // The pocket opens towards negative Z. Its left arm ends at z = -4 and its right arm at z
        // = -6, so the way round the left is shorter.
        Bounds[] walls =
        [
            Box(new(0, 1, 0), new(10, 2, 0.1f)),
            Box(new(-5, 1, -2), new(0.1f, 2, 4)),
            Box(new(5, 1, -3), new(0.1f, 2, 6)),
        ];
        Bake();
        var agent = Agent(new(0, 0, -1), new(0, 0, 5));
        // The start is left out, because the checks below demand nearly full speed and a facing
        // that already follows the movement.
        game.Seconds(1);

        game.Until(seconds: 7, condition: () =>
        {
            Assert.DoesNotContain(walls, wall => wall.Grown(0.25f).Contains(agent.Position));
            Assert.InRange(agent.Velocity.Length(), 2.4f, 3.01f);
            // A dot product above 0.8 allows about 37 degrees between facing and movement.
            Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > 0.8f);
            return Vector3.Distance(agent.Position, new(0, 0, 5)) < 1;
        });
        game.Seconds(1);
        Assert.InRange(Vector3.Distance(agent.Position, new(0, 0, 5)), 0, 0.15f);
        Assert.Equal(default, agent.Velocity);
    }

    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(2.5f, 0, false)]
    [InlineData(2, 30, true)]
    [InlineData(2, 55, false)]
    public void AgentsClimbKerbsAndGentleRampsAndWaitAtTheFootOfTheRest(float height, float ramp, bool climbs)
    {
        Box(new(0, height / 2, 2), new(4, height, 4));
        if (ramp > 0)
        {
            // The ramp's foot lies this far in front of the block's edge at z = 0. For a height of
            // 2 at 30 degrees that is about 3.46, and the sloping plate is 4 long.
            var run = height / MathF.Tan(float.DegreesToRadians(ramp));
            Box(new(0, height / 2, -run / 2), new(3, 0.01f, float.Hypot(run, height)), pitch: -ramp);
        }

        Bake();
        // The start is on the far side from the ramp, so the agent has to walk round the block to
        // climb it.
        var agent = Agent(new(-8, 0, 8), new(1, height, 2));
        game.Seconds(12);

        Assert.Equal(climbs ? height : 0, agent.Position.Y, 0.02f);
        // An agent that can't get up waits 0.6 outside the edge at x = 2, the side nearest to its
        // goal at x = 1.
        Assert.Equal(climbs ? 1 : 2.6f, agent.Position.X, 0.3f);
        Assert.Equal(default, agent.Velocity);
    }

    [Fact]
    public void TheGroundRunsUnderARoofButNotUnderABeamOrThroughASlit()
    {
        // The roof leaves 3.85 of headroom and the beam 1.05, and the two blocks leave a slit 0.5
        // wide around x = 0.
        Box(new(10, 4, 0), new(6, 0.3f, 6));
        Box(new(-10, 1.2f, 0), new(6, 0.3f, 6));
        Box(new(-1.25f, 1, 0), new(2, 2, 2));
        Box(new(1.25f, 1, 0), new(2, 2, 2));
        var grid = Bake();

        // The query is made at the height of the roof and must still land on the floor beneath it.
        Assert.Equal(new(10, 0, 0), grid.Nearest(new Vector3(10, 4, 0)));
        Assert.False(grid.IsWalkable(new Vector3(-10, 0, 0)));
        Assert.False(grid.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void TheGroundIsTheTopOfAThickSlabAndNotItsBottom()
    {
        // This slab reaches from y = -6 to -1, right below the floor, so the two form one thick
        // solid with its top at 0.
        Box(new(0, -3.5f, 0), new(40, 5, 40));
        Box(new(5, 1, 5), new(2, 2, 2));

        Assert.Equal(Vector3.Zero, Bake().Nearest(Vector3.Zero));
    }

    [Fact]
    public void AStoppedAgentTurnsToItsDestinationAndGoesOnWhenLetGo()
    {
        var agent = Agent(default, new(5, 0, 0));
        (agent.IsStopped, agent.FacesDestination) = (true, true);
        game.Seconds(1);
        Assert.Equal(default, agent.Position);
        // Facing along X is a yaw of 90 degrees, so it has turned to its destination without
        // leaving its place.
        Assert.Equal(90, agent.Transform.Rotation.ToEuler().Y, 1f);

        agent.IsStopped = false;
        game.Until(() => agent.Position.X > 2);
        // No frame runs between the warp and the check: the new position and the zero velocity
        // must hold at once.
        agent.Warp(new(0, 0, 9));
        Assert.Equal((new(0, 0, 9), default), (agent.Position, agent.Velocity));
    }

    [Fact]
    public void TwoWhoMeetHeadOnPassEachOther()
    {
        // Both walk on the line x = 0 with mirrored goals, so they can't get by unless one of them
        // steps aside.
        var (one, other) = (Agent(new(0, 0, -5), new(0, 0, 5)), Agent(new(0, 0, 5), new(0, 0, -5)));
        game.Until(seconds: 5, condition: () =>
        {
            Assert.True(Vector3.Distance(one.Position, other.Position) > 0.7f);
            return one.Position.Z > 4.5f && other.Position.Z < -4.5f;
        });
    }

    [Fact]
    public void ACrowdSharesItsSearchesAllocatesNothingAndComesToRestApart()
    {
        Box(new(0, 1, 0), new(10, 2, 1));
        Bake();
        // These sums give 50 places for 100 agents, so they start in pairs: agents 0 and 10 both
        // stand at (-5, 0, -8). The crowd has to push itself apart.
        var agents = Enumerable.Range(0, 100).Select(i => Agent(new(i % 10 - 5, 0, -8 - (i / 20)), default)).ToArray();
        var allocated = 0L;
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            // The shared target slides from x = -4 to 4 over eight seconds and then stays, so the
            // paths have to follow a moving goal.
            var target = new Vector3(MathF.Min(frame / 60f, 8) - 4, 0, 9);
            foreach (var agent in agents)
            {
                agent.Destination = target;
                agent.IsStopped = Vector3.Distance(agent.Position, target) < 1.2f;
            }

            // The clock is advanced by hand so that nothing but RunFrame lies between the two
            // readings.
            game.Clock.Advance(HeadlessGame.FrameTime);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Engine.RunFrame();
            // The first 61 frames are not counted, which leaves room for buffers to grow to their
            // size.
            allocated += frame > 60 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }

        Assert.InRange(Crowd.Current.Paths!.FloodCount, 1, 5);
        Assert.InRange(allocated, 0, 10_000);
        Assert.All(agents, agent =>
        {
            Assert.InRange(Vector3.Distance(agent.Position, new(4, 0, 9)), 0, 13);
            Assert.InRange(agent.Velocity.Length(), 0, 0.3f);
            Assert.DoesNotContain(agents, other =>
                other != agent && Vector3.Distance(other.Position, agent.Position) < 0.7f);
        });
    }

    private static Bounds Box(Vector3 center, Vector3 size, float pitch = 0)
    {
        var box = new SceneObject("Box");
        box.Transform.SetLocal(center, Rotations.FromEuler(pitch, 0, 0), size);
        return box.Add<BoxCollider>().Bounds;
    }

    /// <summary>By way of the stored form, as in the game.</summary>
    private static NavGrid Bake() => new SceneObject("Area").Add<NavArea>(area =>
    {
        // The area is smaller than the floor, so the floor's outer edge stays outside the grid.
        area.Size = new Vector3(36, 20, 36);
        var bytes = NavBaker.Bake(area, Scenes.Roots).ToBytes();
        var files = new MemoryAssetFiles(new Dictionary<string, byte[]> { ["ground" + NavGrid.Extension] = bytes });
        area.Grid = new AssetLibrary(files).Load<NavGrid>("ground");
    }).Grid!;

    private static NavAgent Agent(Vector3 position, Vector3 destination)
    {
        var agent = new SceneObject("Agent").Add<NavAgent>();
        (agent.Speed, agent.Destination) = (3, destination);
        // Warping leaves the destination in force, so the agent sets off from here when frames
        // run.
        agent.Warp(position);
        return agent;
    }
}
