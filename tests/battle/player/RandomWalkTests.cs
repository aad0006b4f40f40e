/*
 * Lets a seeded random player loose in a crowded yard and fails on the first tick at which the
 * movement breaks down. Walk builds the yard, then on each tick moves the chasers, plays one frame
 * of input and judges the step by plain rays against the level's triangles. Yard and input both
 * come from the seed, so a failure can be replayed, and two walks with one seed must end at
 * exactly the same point.
 */
using Nexo;
using Nexo.Physics;

namespace ZarnShooter.Tests;

public sealed class RandomWalkTests
{
    private const int TicksPerMinute = 3600;
    private const float HalfYard = 9;

    private static readonly Vector3 chest = new(0, 0.9f, 0);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_minutes_of_random_input_never_pass_sink_hang_or_stick(int seed) => Walk(seed, minutes: 10);

    [Fact]
    public void The_same_input_leads_to_the_same_place() => Assert.Equal(Walk(4, minutes: 1), Walk(4, minutes: 1));

    private static Vector3 Walk(int seed, int minutes)
    {
        using var game = new MovementFixture();
        var chasers = BuildYard(new Random(seed));
        // The triangles are gathered once, so the yard has to be complete before this line.
        var level = new TriangleTree([.. StaticGeometry.Collect(Scenes.Roots, LayerMask.All)]);
        var player = new RandomPlayer(game, seed);
        var (ticksInAir, roamed) = (0, Bounds.Empty);
        for (var tick = 1; tick <= minutes * TicksPerMinute; tick++)
        {
            var from = game.Body.Position;
            foreach (var chaser in chasers)
            {
                // Chasers close in level with the ground at 0.04 a tick, 2.4 a second, and stop
                // 0.6 short. The length test also keeps a zero vector away from Normalize.
                var way = (from - chaser.Position) with { Y = 0 };
                chaser.Position += way.Length() > 0.6f ? Vector3.Normalize(way) * 0.04f : default;
            }

            player.PlayFrame();
            var at = game.Body.Position;
            ticksInAir = game.Query.IsGrounded ? 0 : ticksInAir + 1;
            roamed = roamed.Including(at);
            // The first fault that applies is the one reported. The first ray runs at chest height
            // along the whole step, because a length of 1 counts in multiples of the unnormalized
            // way. Hanging means 360 ticks, or six seconds, without ground.
            var fault =
                level.Blocks(from + chest, at - from, 1) ? "passed through something"
                : IsInSomething(level, at, game.Query.SettingsData) ? "sank into something"
                : MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > HalfYard || at.Y < 0 ? "left the yard"
                : ticksInAir > 0 && game.Body.Velocity.Y > 12 ? "was flung up"
                : ticksInAir > 360 ? "hangs in the air"
                : tick % TicksPerMinute == 0 && roamed.Size.Length() < 3 ? "is stuck"
                : null;
            if (fault is not null)
            {
                Assert.Fail($"On tick {tick} the player {fault}, going from {from} to {at}.");
            }

            // Each minute is judged by itself; otherwise one early stroll would hide a player who
            // is stuck later on.
            roamed = tick % TicksPerMinute == 0 ? Bounds.Empty : roamed;
        }

        return game.Body.Position;
    }

    /// <summary>Feels outwards from both ends of the capsule with plain rays, not with its own sweeps.</summary>
    private static bool IsInSomething(TriangleTree level, Vector3 feet, CharacterMoveQueryData.Settings capsule)
    {
        for (var i = 0; i < 27; i++)
        {
            // Counts through the 27 combinations of -1, 0 and 1. The extra 0.001 keeps the middle
            // one, i = 13, from being a zero vector that cannot be normalized.
            var way = Vector3.Normalize(new Vector3((i % 3) - 1, (i / 3 % 3) - 1, (i / 9) - 1.001f));
            // Downward rays start at the centre of the lower cap, level and upward ones at that of
            // the upper cap. A hit within one radius therefore lies inside the capsule.
            var end = feet + (Vector3.UnitY * (way.Y < 0 ? capsule.Radius : capsule.Height - capsule.Radius));
            if (level.Blocks(end, way, capsule.Radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fills a yard with all that a capsule could come to grief on, and gives its chasers.</summary>
    private static Transform[] BuildYard(Random random)
    {
        foreach (var side in (float[])[-HalfYard, HalfYard])
        {
            Solids.Box(new Vector3(side, 0, 0), new Vector3(0.002f, 80, 20), layer: "Boundary");
            Solids.Box(new Vector3(0, 0, side), new Vector3(20, 80, 0.002f), layer: "Boundary");
        }

        Solids.Stairs(new Vector3(-7, 0, 2), rise: 0.2f, run: 0.3f, steps: 10);
        Solids.Stairs(new Vector3(-3.5f, 0, 3), rise: 0.34f, run: 0.2f, steps: 6);
        Solids.Ramp(new Vector3(1, 0, 3), degrees: 30, length: 8);
        Solids.Ramp(new Vector3(6, 0, 5), degrees: 55, length: 8);
        Solids.Box(new Vector3(1, 4, 7), new Vector3(5, 0.1f, 4));
        // Both turns share one centre, so each pair of panels crosses and leaves narrow wedges to
        // get caught in.
        foreach (var turn in (float[])[-1, 1])
        {
            Solids.Box(new Vector3(6, 1, -3), new Vector3(0.002f, 2, 7), new Vector3(0, 12 * turn, 0));
            Solids.Box(new Vector3(-6, 0.5f, -5), new Vector3(0.05f, 4, 4), new Vector3(8, 0, 30 * turn));
        }

        for (var i = 0; i < 25; i++)
        {
            // The order of the random draws decides the yard, so adding or moving one changes what
            // every seed builds. Next excludes its upper bound, which puts the boxes 4 to 9 from
            // the middle.
            var place = Rotations.FromEuler(0, random.Next(360), 0).Turn(Vector3.UnitZ) * random.Next(4, 10);
            var size = Vector3.Abs(random.Point(2)) + new Vector3(0.01f);
            Solids.Box(place with { Y = random.NextSingle() }, size, random.Point(i % 2 * 90), "Obstacle");
        }

        return [.. Enumerable.Range(1, 5).Select(i => Solids.Person(new Vector3(i, 0, -8), "Zombie").Transform)];
    }
}
