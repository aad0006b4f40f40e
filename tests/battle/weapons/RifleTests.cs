/*
 * Follows the automatic rifle through firing, reloading, zooming and swapping. All but the last
 * test use RifleBench, where clip lengths fix the tick on which a phase ends, so they can state
 * exact counts. The last one plays the shipped hands in a full battle, because the bench has no
 * visible arms to watch. Each test makes its own game and reads the outcome from the rifle's state
 * and the projectile entities.
 */
using Nexo;
using Nexo.Entities;
using Nexo.Physics;
using static ZarnShooter.AbilityAutoRifleData;
using Phase = ZarnShooter.AbilityAutoRifleData.Action;

namespace ZarnShooter.Tests;

public sealed class RifleTests
{
    private static readonly InputCommand fire = new() { PrimaryFire = true };

    [Fact]
    public void Holding_the_trigger_empties_the_clip_in_a_widening_cone_and_then_reloads()
    {
        using var game = new RifleBench();
        // Without a floor the shots meet nothing and run their full length of 500, on which the
        // angles below rely.
        game.Floor.Enabled = false;

        // A clip of 0.11 s is over on the sixth tick after its shot.
        game.Ticks((9 * 6) + 1, fire);
        var paths = game.Tracers.Select(tracer => tracer.projectile.Points[2] - RifleBench.Eye).ToList();
        var strays = paths.Select(path => double.RadiansToDegrees(Math.Asin(path.AsVector2().Length() / 500)));
        // A shot strays by half the cone: 2 gives 1 degree, and each shot adds half a degree until
        // the cone stops at 8, which gives 4 from the seventh shot on.
        Assert.Equal([1, 1.5, 2, 2.5, 3, 3.5, 4, 4, 4, 4], strays.Select(degrees => Math.Round(degrees, 2)));
        Assert.Contains(paths, path => path.X < 0);
        Assert.Contains(paths, path => path.X > 0);

        game.Ticks(7, fire);
        Assert.True(game.Rifle.PredictedStateData is { Action: Phase.Reload, AmmoInClip: 0 });
        // The cone has shrunk for a single tick since firing ended, although the trigger is still
        // held.
        Assert.Equal(8 - (10f / 60), game.Rifle.PredictedStateData.COF, 0.001f);
        // Long enough for both waits: the reload takes 0.51 s, about 31 ticks, and the cone needs
        // 36 to go from 8 to 2.
        game.Ticks(40);
        var rested = game.Rifle.PredictedStateData;
        Assert.Equal((Phase.Idle, 10, 2f), (rested.Action, rested.AmmoInClip, rested.COF));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_is_recorded_and_traced_with_or_without_a_flash(bool hasFlash)
    {
        using var game = new RifleBench();
        var target = new SceneObject("Target") { Layer = LayerMask.IndexOf("Zombie") };
        // The near face of the box lies at 10. A first shot strays by 1 degree, about 0.17 at that
        // range, so it cannot miss.
        target.Transform.Position = RifleBench.Eye + new Vector3(0, 0, 10.5f);
        target.Add<BoxCollider>();
        var owner = target.Add<HitCollisionOwner>();
        var entity = game.Contexts.game.Create();
        entity.AddBeHit([]);
        target.Link(entity);
        if (!hasFlash)
        {
            game.Single(GameMatcher.GunFlash).Destroy();
        }

        // Collecting starts after the optional removal and just before the shot, so only what the
        // shot itself causes is counted.
        var flashes = game.Contexts.game.Collect(GameMatcher.GunFlash.Added);
        game.Ticks(1, fire);

        // The target's entity receives a whole number, 25, while its collision owner keeps the
        // full 25.9.
        Assert.Equal(25, Assert.Single(entity.beHit.At).Power);
        Assert.Equal((25.9f, 3f), (Assert.Single(owner.DamageEvents).Damage, owner.DamageEvents[0].Impulse));
        Assert.Equal(ImpactType.Zombie, game.Rifle.InterpolatedStateData.ImpactType);
        Assert.Equal(hasFlash ? 1 : 0, flashes.Gathered.Count);
        var flight = Assert.Single(game.Tracers).projectile;
        Assert.Equal(hasFlash ? RifleBench.Muzzle : RifleBench.Eye, flight.Points[0]);
        Assert.Equal(10, flight.Points[2].Z, 0.01f);
        // A trace lives for its length divided by 20, so one of 10 from the eye lasts half a
        // second.
        Assert.Equal(Vector3.Distance(flight.Points[0], flight.Points[2]) / 20, flight.LifeTime, 0.001f);
        target.Unlink();
    }

    /// <summary>
    /// The press is dropped only when it arrives together with the shot that starts the firing. In
    /// the last row the rifle has been firing for two ticks, and zoom works.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    public void Zoom_toggles_unless_pressed_with_the_first_shot(int ticksFiring, bool withFire, bool zoomed)
    {
        using var game = new RifleBench();
        game.Ticks(ticksFiring, fire);
        game.Ticks(1, new InputCommand { Zoom = true, PrimaryFire = withFire });
        Assert.Equal(zoomed, game.Rifle.PredictedStateData.ZoomIn);
    }

    /// <summary>
    /// The extra node's take-down is missing, shorter than the bench's 0.21 s, or longer. Holding
    /// the key for 90 ticks outlasts a whole swap and must not start another.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(null, 90)]
    [InlineData(0.05f, 1)]
    [InlineData(0.05f, 90)]
    [InlineData(0.6f, 1)]
    public void One_press_swaps_once_and_retires_the_old_weapon(float? nodeTakeDown, int ticksHeld)
    {
        var node = new AnimGraph_ChangeGun
        {
            ActionAnimations =
            [
                new(AnimGraph_ChangeGun.Action.TookDown, new() { Length = nodeTakeDown ?? 0 }),
                new(AnimGraph_ChangeGun.Action.RiseUp, new() { Length = 0.3f }),
            ],
        };
        using var game = nodeTakeDown is null ? new RifleBench() : new RifleBench(node);
        for (var press = 1; press <= 2; press++)
        {
            // Fetched before the swap, since Item will mean the new gun afterwards. The old graph
            // must no longer be valid then.
            var graph = game.Item.animGraph.AnimGraphHandlerInstance.PlayableGraphRef;
            game.Ticks(ticksHeld, new InputCommand { ChangeItem = true });
            game.Ticks(90);
            // The ids alternate between 1 and 0, so the second press has to bring back the first
            // weapon.
            Assert.Equal((press, press % 2), (game.Swaps, game.Item.itemPresentation.ItemID));
            Assert.False(graph.IsValid);
            game.Single(GameMatcher.GunFlash);
        }

        game.Ticks(1, fire);
        Assert.Single(game.Tracers);
    }

    [Fact]
    public void The_real_hands_stay_down_while_the_gun_is_swapped()
    {
        using var game = new BattleFixture();
        var hand = game.SpawnPlayer().character1PPresentation.Character1PPresentationMonoData.ItemAttachBoneTransform;
        game.Seconds(1);
        var raised = hand.Position.Y;

        game.Tap(Key.C);
        game.Until(() => game.Contexts.item.All.Single?.itemPresentation.ItemID == 1);
        // The step of the loop runs a frame after each check, so the first check falls on the very
        // frame in which the new gun appears.
        for (var frame = 0; frame < 3; frame++, game.Frames())
        {
            Assert.True(hand.Position.Y < raised - 0.1f);
        }

        game.Seconds(1);
        game.Tap(MouseButton.Primary);
        game.Single(GameMatcher.Projectile);
    }
}
