/*
 * Runs particle systems and trails in a game without a window and checks their counts, bounds and
 * meshes. The constructor puts a camera 20 units back from the origin, where the effects start.
 * Emitter makes a system, the game's frames or seconds move it on, and Draw builds the draw list
 * and hands back the mesh of each item in it. Colour gradients are tested by themselves, without
 * drawing.
 */
using Nexo.Effects;
using Nexo.Rendering;

namespace Nexo.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly DrawList list = new();

    public EffectTests() => new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(0, 0, -20);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_particle_flies_as_small_steps_of_gravity_and_drag_would_take_it(float drag)
    {
        var system = Emitter();
        (system.Cone, system.Speed, system.Gravity, system.Drag) = (0, new Interval(6, 6), 10, drag);
        system.Emit(new EmitParams(Vector3.UnitX), 1);
        game.Seconds(0.5);

        var (position, velocity) = (Vector3.UnitX, 6 * Vector3.UnitZ);
        // 5000 steps of 1/10,000 second make up the half second that the game has run. Without
        // drag they end near (1, -1.25, 3).
        for (var step = 0; step < 5000; step++)
        {
            velocity += ((-10 * Vector3.UnitY) - (drag * velocity)) / 10_000;
            position += velocity / 10_000;
        }

        Assert.InRange(Vector3.Distance(position, system.Bounds.Center), 0, 0.005f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rate_keeps_the_same_number_alive_seen_or_unseen_until_it_is_stopped(bool isSeen)
    {
        var system = Emitter();
        (system.Rate, system.Duration) = (20, null);
        system.Play();
        for (var frame = 0; frame < 301; frame++)
        {
            game.Frames();
            // At 20 a second the first particle needs three frames to appear. For an unseen system
            // the condition ends before Draw, so no list is built while it runs.
            Assert.True(!isSeen || frame < 3 || Draw().Length == 1);
        }

        Assert.InRange(system.Count, 19, 21);
        system.Stop();
        game.Seconds(0.5);
        Assert.InRange(system.Count, 9, 11);
        game.Seconds(0.6);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Children_burst_for_each_birth_and_only_local_particles_follow_their_object()
    {
        var (parent, child) = (Emitter(), Emitter());
        (parent.Local, parent.Burst, parent.Children, child.Burst, child.Capacity) = (true, 3, [child], 2, 5);
        // Starts from the game's own seed, so the comparison at the end shows that the bursts take
        // no numbers from GameRandom.
        var chance = new Random(game.Engine.Host.Seed);
        parent.Play();
        parent.Transform.Position = child.Transform.Position = Vector3.One;

        Assert.Equal((3, Vector3.One), (parent.Count, parent.Bounds.Center));
        // Three births with a burst of two ask for six particles, but the capacity stops them at
        // five. They are not local, so they stay where they were born.
        Assert.Equal((5, Vector3.Zero), (child.Count, child.Bounds.Center));
        Assert.Equal(chance.NextSingle(), GameRandom.Unit());
    }

    [Fact]
    public void Particles_and_trails_face_the_camera_and_are_drawn_without_allocating()
    {
        var (round, stretched) = (Emitter(), Emitter());
        stretched.Stretch = 0.1f;
        foreach (var system in (ParticleSystem[])[round, stretched])
        {
            (system.Rate, system.Duration, system.Speed) = (30, null, new Interval(1, 2));
            system.Play();
        }

        var trail = new SceneObject("Trail").Add<TrailRenderer>();
        (trail.Material, trail.Seconds) = (round.Material, 1);
        var allocated = 0L;
        // The 120 frames below zero are a warm-up in which buffers may still grow; only the 60
        // after them count.
        for (var frame = -120; frame < 60; frame++)
        {
            game.Frames();
            trail.Transform.Position += Vector3.UnitX / 60;
            var before = GC.GetAllocatedBytesForCurrentThread();
            list.Build();
            allocated += frame < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // The trail moves one unit in the second that it remembers, and its bounds reach out by
        // its width at either end.
        Assert.Equal(1 + (2 * trail.Width), trail.Bounds.Size.X, 0.01f);
        Assert.Equal(3, Draw().Length);
        Assert.All(Draw(), mesh => Assert.All(mesh.Indices[..mesh.IndexCount].Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The order of the corners sets the direction of the normal, which has to point to the
            // camera's side of the triangle.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), Camera.Main!.Transform.Position - a) > 0);
        }));

        game.Seconds(1.1);
        Assert.True(trail.Bounds.IsEmpty);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0.375f, 0.5f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(2, 0.2f)]
    public void A_gradient_blends_steps_and_holds_its_ends(float time, float red)
    {
        // 0.375 lies halfway from red to black, hence 0.5. Of the two stops at 0.5 the later one
        // wins, and its red is 51 / 255 = 0.2.
        var gradient = Gradient.FromJson(Newtonsoft.Json.Linq.JToken.Parse(
            """[[0.25, "#ff0000"], [0.5, "#000000"], [0.5, "#330000"]]"""));
        Assert.Equal(red, gradient.Evaluate(time).R, 0.001f);
    }

    private static ParticleSystem Emitter() => new SceneObject("Emitter")
        .Add<ParticleSystem>(system => system.Material = new Material { Blend = BlendMode.Additive });

    private Mesh[] Draw()
    {
        list.Build();
        return [.. list.Items.ToArray().Select(item => item.Geometry.Mesh!)];
    }
}
