/*
 * Moves a CharacterController through small scenes of floors, walls, stairs and slopes, and
 * compares where it ends with positions worked out by hand. The constructor lays the floor, sets
 * the walker up and settles it with one move, so a test begins with it grounded. Walk adds a
 * downward pull to its step and fails as soon as the walker leaves the ground. Tests that expect
 * it in the air, or sunk into the floor, call Move themselves.
 */
using Nexo.Physics;

namespace Nexo.Tests;

public sealed class CharacterControllerTests : IDisposable
{
    private const float Radius = 0.35f;
    /// <summary>
    /// The walker keeps this gap to what it touches, so on the floor it rests at y = Skin and not
    /// at 0.
    /// </summary>
    private const float Skin = 0.02f;
    /// <summary>
    /// Serves both as the length of an ordinary step and as the downward pull that Walk adds to a
    /// move.
    /// </summary>
    private const float Pace = 0.1f;
    private const float Close = 0.004f;

    private static readonly Vector3 ahead = Vector3.UnitZ * Pace;

    /// <summary>
    /// Ghost passes through Default, the layer that the walker is on unless told otherwise.
    /// </summary>
    private readonly HeadlessGame game = new(("Project.json", """
        { "type": "ProjectSettings", "Layers": ["Default", "Ghost"], "PassThrough": { "Ghost": ["Default"] } }
        """));

    private readonly CharacterController walker;

    public CharacterControllerTests()
    {
        Solids.Floor();
        walker = new SceneObject("Walker").Add<CharacterController>();
        (walker.Center, walker.Height, walker.Radius) = (new Vector3(0, 0.9f, 0), 1.8f, Radius);
        (walker.SkinWidth, walker.StepOffset, walker.SlopeLimit) = (Skin, 0.3f, 45);
        // Falling onto the floor once gives the tests a start that is grounded and at skin height.
        Walk(Vector3.Zero, 1);
    }

    private Vector3 Position
    {
        get => walker.Transform.Position;
        set => walker.Transform.Position = value;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Slides_along_a_wall_of_many_pieces_without_catching_or_allocating()
    {
        // The pieces meet at a seam after every unit of length, where a sliding shape could catch
        // on an inner edge.
        for (var piece = -1; piece < 30; piece++)
        {
            Solids.Box(new Vector3(1, 1, piece), new Vector3(0.2f, 2, 1));
        }

        // These moves reach the wall and warm the code up before allocations are counted. Together
        // with the next 150 they must cover the full 200 * 0.1 = 20 along Z.
        Walk(ahead + (Vector3.UnitX * Pace), 50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk(ahead + (Vector3.UnitX * Pace), 150);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        AssertAt(new Vector3(0.9f - Radius - Skin, Skin, 20));
    }

    [Theory]
    [InlineData(0.1f, 0.3f, 0.1f, true)]
    [InlineData(0.2f, 0.25f, 0.1f, true)]
    [InlineData(0.29f, 0.4f, 0.1f, true)]
    [InlineData(0.29f, 0.4f, 0.01f, true)]
    [InlineData(0.33f, 0.4f, 0.1f, false)]
    [InlineData(0.6f, 0.4f, 0.1f, false)]
    public void Walks_up_and_down_stairs_up_to_its_step_offset(float rise, float run, float pace, bool climbs)
    {
        Solids.Stairs(Vector3.UnitZ, rise, run, steps: 6);
        // The first riser is at z = 1 and the last is five runs further, so the walk ends one unit
        // past it. With a run of 0.3 at a pace of 0.1, that is 35 moves to z = 3.5.
        var moves = (int)(((5 * run) + 2) / pace);

        Walk(Vector3.UnitZ * pace, moves);
        Assert.Equal(climbs ? (6 * rise) + Skin : Skin, Position.Y, Close);
        Assert.Equal(climbs ? moves * pace : 1 - Radius - Skin, Position.Z, 0.02f);
        // On the way down the walker has to follow drops of up to 0.29, though Walk pulls it down
        // by just 0.1 a move and demands ground after each.
        Walk(-Vector3.UnitZ * pace, moves);
        Assert.Equal(Skin, Position.Y, Close);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(45)]
    public void Keeps_its_pace_and_its_place_on_a_gentle_slope(float degrees)
    {
        Solids.Ramp(Vector3.UnitZ, degrees, length: 10);

        Walk(ahead, 50);
        var high = Position;
        // Standing for 100 moves shows that the downward pull does not make it creep down the
        // slope.
        Walk(Vector3.Zero, 100);
        AssertAt(high);
        // Fifty moves of 0.1 cover 5 units measured on the level: climbing does not slow it. The
        // case of 45 degrees lies right on the slope limit and still counts as gentle.
        Assert.Equal(5, high.Z, Close);
        Walk(-ahead, 50);
        AssertAt(Vector3.UnitY * Skin);
    }

    [Theory]
    [InlineData(48)]
    [InlineData(70)]
    public void Cannot_climb_or_stand_on_a_steep_slope(float degrees)
    {
        Solids.Ramp(Vector3.UnitZ, degrees, length: 10);

        Walk(ahead, 100);
        Assert.Equal(Skin, Position.Y, Close);
        // Dropped from above the slope, it has to slide to the floor, and touching the steep face
        // on the way must not count as ground.
        Position = new Vector3(0, 6, 2);
        for (var i = 0; i < 200; i++)
        {
            walker.Move(-Vector3.UnitY * Pace);
            Assert.Equal(Position.Y < Skin + Close, walker.IsGrounded);
        }

        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(45, 0)]
    [InlineData(70, 0)]
    [InlineData(20, 25)]
    [InlineData(45, -25)]
    public void Stands_still_in_a_corner_and_can_leave_it(float halfAngle, float lean)
    {
        // Two thin walls that cross at z = 5 form a wedge, with the walker between them. A lean
        // tilts them, so that the corner also narrows or widens upwards.
        Solids.Box(new Vector3(0, 0, 5), new Vector3(0.01f, 8, 9), new Vector3(0, halfAngle, lean));
        Solids.Box(new Vector3(0, 0, 5), new Vector3(0.01f, 8, 9), new Vector3(0, -halfAngle, -lean));
        // The small sideways part keeps the push from being symmetrical between the walls.
        var push = ahead + new Vector3(0.01f, 0, 0);

        Walk(push, 300);
        var rest = Position;
        for (var i = 0; i < 50; i++)
        {
            Walk(push, 1);
            // Further pushing must not make it tremble from one wall to the other.
            Assert.InRange(Vector3.Distance(rest, Position), 0, 1e-4f);
        }

        Walk(-ahead, 10);
        AssertAt(rest - Vector3.UnitZ);
    }

    [Fact]
    public void A_gutter_of_steep_faces_holds_it_up()
    {
        // Leaning 25 degrees from upright makes each face too steep to stand on alone; the walker
        // has to be held by both at once.
        Solids.Box(new Vector3(0, 2, 0), new Vector3(0.1f, 6, 6), new Vector3(0, 0, 25));
        Solids.Box(new Vector3(0, 2, 0), new Vector3(0.1f, 6, 6), new Vector3(0, 0, -25));
        Position = new Vector3(0.3f, 6, 0);

        for (var i = 0; i < 60; i++)
        {
            walker.Move(-Vector3.UnitY * Pace);
        }

        // Walk fails without ground, so this also proves that the gutter counts as ground and lets
        // it move along.
        Walk(ahead, 10);
        Assert.Equal(1, Position.Z, Close);
    }

    [Fact]
    public void No_move_is_long_enough_to_pass_a_thin_wall_or_ceiling()
    {
        Solids.Box(new Vector3(0, 0, 3), new Vector3(20, 20, 0.001f));
        Solids.Box(new Vector3(0, 4, 0), new Vector3(20, 0.001f, 20));

        // One move of about 700 units goes towards both sheets at once and must end a skin's width
        // from each: at y = 4 - 1.8 - 0.02 and z = 3 - 0.35 - 0.02.
        walker.Move(new Vector3(0, 500, 500));
        Assert.False(walker.IsGrounded);
        AssertAt(new Vector3(0, 4 - 1.8f - Skin, 3 - Radius - Skin));
        Walk(-Vector3.UnitY * 500, 1);
        Assert.Equal(Skin, Position.Y, Close);
    }

    [Fact]
    public void Obeys_the_layer_rules_and_its_least_move()
    {
        Solids.Box(Vector3.UnitZ, new Vector3(9, 9, 0.1f), layer: "Ghost");
        walker.MinMoveDistance = 0.01f;

        Walk(ahead, 20);
        // The move is shorter than the least distance, so it must change neither the position nor
        // the grounded state.
        walker.Move(Vector3.UnitY * 0.009f);

        AssertAt(new Vector3(0, Skin, 2));
        Assert.True(walker.IsGrounded);
        Assert.Throws<ArgumentException>(() => walker.Move(Vector3.NaN));
    }

    [Fact]
    public void Cannot_walk_through_a_body_that_comes_towards_it()
    {
        var body = Solids.Person(new Vector3(0, 0, 3)).Transform;
        for (var i = 0; i < 200; i++)
        {
            body.Position -= ahead / 2;
            Walk(ahead, 1);
            // The radii add up to 0.75, so the two may touch but not overlap, although both press
            // on.
            Assert.True(body.Position.Z - Position.Z > Radius + 0.4f);
        }
    }

    [Fact]
    public void Is_neither_pushed_through_a_wall_nor_pinned_by_a_crowd()
    {
        Solids.Box(new Vector3(0, 0, -1), new Vector3(20, 20, 0.001f));
        Vector3[] sides = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];
        var crowd = sides.Select(side => Solids.Person(side * 2).Transform).ToArray();
        for (var i = 0; i < 200; i++)
        {
            foreach (var body in crowd)
            {
                var toWalker = (Position - body.Position) with { Y = 0 };
                // The bodies close in by up to 0.05 a move and stop at 0.65 between centres, which
                // is 0.1 less than the two radii together, so they do press into the walker.
                body.Position += Vector3.Normalize(toWalker) * Math.Clamp(toWalker.Length() - 0.65f, 0, 0.05f);
            }

            Walk(Vector3.Zero, 1);
            // The wall is at z = -1, so this keeps the walker's surface on its own side of it.
            Assert.True(Position.Z > Radius - 1);
        }

        // The walker leaves through the body on its positive Z side: one that already overlaps it
        // must not block the way out.
        Walk(ahead, 40);
        Assert.True(Position.Z > 2, $"It got no further than {Position}.");

        // Once they have parted, the body is solid again.
        crowd[0].Position = (Position + Vector3.UnitZ) with { Y = 0 };
        Walk(ahead, 10);
        Assert.True(Position.Z < crowd[0].Position.Z - 0.7f);
    }

    [Fact]
    public void Climbs_out_of_the_ground_that_it_is_put_in()
    {
        // It starts 0.6 below the surface and must come up within five moves, even though each of
        // them pushes it down.
        Position = new Vector3(0, -0.6f, 0);
        for (var i = 0; i < 5; i++)
        {
            walker.Move(-Vector3.UnitY * Pace);
        }

        AssertAt(Vector3.UnitY * Skin);
    }

    /// <summary>Walks under gravity, and demands that it is on the ground after every move.</summary>
    private void Walk(Vector3 step, int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            walker.Move(step - (Vector3.UnitY * Pace));
            // Checking after every move catches a brief hop that the final position would not
            // show.
            if (!walker.IsGrounded)
            {
                Assert.Fail($"It left the ground at {Position}, on move {i}.");
            }
        }
    }

    private void AssertAt(Vector3 expected) =>
        Assert.True(Vector3.Distance(expected, Position) < Close, $"It is at {Position}, not {expected}.");
}
