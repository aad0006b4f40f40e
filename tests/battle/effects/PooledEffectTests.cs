/*
 * Tests three effects that are kept and used again: muzzle flashes, particle effects taken in turn
 * and bullet tracers. Most tests put a component on an entity, run frames and look at the scene
 * objects that the systems changed. The tracer theory instead takes a tracer from the pool and
 * steps it by hand through Emit and Process, so its times are exact.
 */
using Nexo;
using Nexo.Effects;
using Nexo.Rendering;
using ZarnLibs;
using static ZarnShooter.Tests.BulletTests;

namespace ZarnShooter.Tests;

public sealed class PooledEffectTests : IDisposable
{
    private readonly BattleFixture game = new();

    private BulletTrailPoolComponent Tracers => game.Single(GameMatcher.BulletTrailPool).bulletTrailPool;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_muzzle_flashes_each_time_its_record_is_replaced()
    {
        var resources = new BundledResourceManager(BundledResourceManager.ClientRegistry);
        var flash = resources.Require<Template>(GunFlashDefinitions.Load().gunFlashReference).Spawn();
        var mono = flash.Require<GunFlashMono>();
        var muzzle = game.Contexts.game.Create();
        muzzle.AddGunFlash(flash.Transform, mono);
        game.Seconds(1);
        // Nothing is alive a second after the add, so the particles checked below come from the
        // replacement.
        Assert.Equal(0, mono.ParticleSystem!.Count);

        // The values are the same as before: the act of replacing is the signal.
        muzzle.ReplaceGunFlash(flash.Transform, mono);
        game.Frames();

        Assert.All(flash.GetAllInTree<ParticleSystem>(), part =>
            Assert.Equal((part.Burst, LayerMask.IndexOf("FirstPerson")), (part.Count, part.Owner.Layer)));
    }

    [Fact]
    public void Requests_take_the_pooled_effects_in_turn()
    {
        // The order of the scene's roots is taken as the order of the pool. OfType drops the nulls
        // from roots without the component.
        var effects = Scenes.Roots.Select(root => root.Get<ParticalEffectMono>()).OfType<ParticalEffectMono>().ToList();
        var asker = game.Contexts.game.Create();
        // One request more than there are effects, so the last one must come back to effects[0].
        for (var i = 0; i <= effects.Count; i++)
        {
            // Adding a component twice is an error, so this also needs each frame to remove the
            // request before the next turn.
            asker.AddParticleRequest(new Vector3(i, 1, 0), Quaternion.Identity);
            game.Frames();
            AssertNear(new Vector3(i, 1, 0), effects[i % effects.Count].Transform.Position);
            Assert.True(effects[i % effects.Count].Particles!.Count > 0);
        }

        Assert.Equal(ParticleEffectDefinitions.Load().PoolSize, effects.Count);
    }

    /// <summary>
    /// At speed 5 the 10 units take 2 seconds: after 0.5 the tracer is at z = 2.5, and at 2 it has
    /// arrived with full light. It then fades, down to 0.25 at 2.75.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2.5f, 0.4f, 1)]
    [InlineData(false, 2, 10, 1, 1)]
    [InlineData(true, 2, 10, 1.9f, 1)]
    [InlineData(false, 2.75f, 10, 0.25f, 0.25f)]
    public void A_tracer_mesh_grows_flies_and_fades(bool tracesPath, float time, float z, float length, float light)
    {
        var tracer = Tracers.GetBulletTrailMono();
        (tracer.Speed, tracer.MinLengthOffset, tracer.EndRadiusScale) = (5, 0.5f, 1);
        (tracer.TracePath, tracer.ColorGradient) = (tracesPath, Gradient.White);
        tracer.Emit(Vector3.Zero, new Vector3(0, 0, 10), 3);

        Assert.False(tracer.Process(time));
        AssertNear(new Vector3(0, 0, z), tracer.Transform.Position);
        AssertNear(new Vector3(3, 3, length), tracer.Transform.LocalScale);
        Assert.Equal(light, tracer.Owner.Require<MeshRenderer>().Color.R, 0.001f);
        // Brings the total to 3 seconds, which is not yet the end; Process returns true with the
        // next step, and the scale drops to zero.
        Assert.False(tracer.Process(3 - time));
        Assert.True(tracer.Process(0.01f));
        Assert.Equal(Vector3.Zero, tracer.Transform.LocalScale);
    }

    [Fact]
    public void A_tracer_entity_goes_when_it_is_stopped_or_done_even_with_no_way_to_fly()
    {
        var (stopped, still) = (Tracers.GetBulletTrailMono(), Tracers.GetBulletTrailMono());
        game.Contexts.game.Create().AddBulletTrail(Vector3.Zero, new Vector3(0, 0, 500), stopped);
        // Start and end are equal, so there is no direction and the length stays 0, yet the tracer
        // lasts until its time is over.
        game.Contexts.game.Create().AddBulletTrail(Vector3.One, Vector3.One, still);
        game.Frames();
        stopped.Stop();
        game.Frames();

        Assert.Same(still, game.Single(GameMatcher.BulletTrail).bulletTrail.BulletTrailMono);
        AssertNear(new Vector3(still.EndRadiusScale, still.EndRadiusScale, 0), still.Transform.LocalScale);
        game.Seconds(1);
        Assert.Empty(game.Contexts.game.Group(GameMatcher.BulletTrail));
    }
}
