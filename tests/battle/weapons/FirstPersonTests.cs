/*
 * Measures where the real hands and guns sit on screen while the player fires, swaps and walks.
 * The constructor spawns a player and runs half a second before a test starts. Rig, Gun and Muzzle
 * are looked up at each use, because a swap replaces the gun and a stored transform would still
 * point to the old one.
 */
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.Tests;

/// <summary>The shipped hands and guns, as the player sees them.</summary>
public sealed class FirstPersonTests : IDisposable
{
    private const int SwapTicks = 60;

    private readonly BattleFixture battle = new();
    private readonly CharacterEntity player;

    public FirstPersonTests()
    {
        player = battle.SpawnPlayer();
        battle.Frames(30);
    }

    private Transform Rig => player.character1PPresentation.Character1PPresentationMonoData.CharacterTransform;

    private Transform Gun => battle.Contexts.item.All.Single!.itemPresentation.ItemNexoData.ItemTransform;

    private Transform Muzzle => battle.Single(GameMatcher.GunFlash).gunFlash.FiringTransform;

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 5)]
    public void A_gun_points_ahead_beside_the_crosshair_and_stays_in_the_hand_as_it_fires(int swaps, int shotsASecond)
    {
        for (var i = 0; i < swaps; i++)
        {
            battle.Tap(Key.C);
            battle.Frames(SwapTicks);
        }

        Assert.All(Gun.Owner.GetAllInTree<Renderer>(), part => Assert.Equal(Rig.Owner.Layer, part.Owner.Layer));
        Assert.True(Vector3.Dot(Muzzle.Forward, Rig.Forward) > 0.99f);
        var muzzle = Rig.PointToLocal(Muzzle.Position);
        // Sideways and vertical offsets are divided by depth, which gives the place on screen
        // whatever the gun's length: to the right of the crosshair and below it.
        Assert.InRange(muzzle.X / muzzle.Z, 0.08f, 0.25f);
        Assert.InRange(muzzle.Y / muzzle.Z, -0.25f, -0.05f);

        var wrist = Rig.Search("RightHand")!;
        // The wrist is measured in the gun's own space, so recoil may move both, but not one
        // against the other.
        var grip = Gun.PointToLocal(wrist.Position);
        var loaded = player.abilityAutoRifle.PredictedStateData.AmmoInClip;
        battle.Hold(MouseButton.Primary);
        // Starts at 1 because Hold has run the first tick; together they make one second of fire.
        for (var tick = 1; tick < 60; tick++)
        {
            battle.Frames();
            Assert.True(Vector3.Distance(grip, Gun.PointToLocal(wrist.Position)) < 0.001f);
        }

        Assert.Equal(shotsASecond, loaded - player.abilityAutoRifle.PredictedStateData.AmmoInClip);
    }

    [Fact]
    public void A_swap_goes_down_and_up_without_a_jump()
    {
        var heights = new List<float>();
        battle.Tap(Key.C);
        for (var tick = 0; tick < SwapTicks; tick++)
        {
            battle.Frames();
            heights.Add(Rig.PointToLocal(Gun.Position).Y);
        }

        // The lowest point must lie at least 0.2 below the final height, so a gun that is merely
        // exchanged in place fails.
        Assert.True(heights.Min() < heights[^1] - 0.2f);
        Assert.All(heights.Zip(heights.Skip(1)), step => Assert.InRange(step.Second - step.First, -0.1f, 0.1f));
    }

    [Fact]
    public void The_hands_bob_only_while_the_rig_covers_ground()
    {
        var walker = new SceneObject("Walker").Transform;
        var bob = new SceneObject("Bob", walker).Add<WalkBob>(walk => walk.Swing = new Vector2(0.01f)).Transform;

        Assert.InRange(WidestSwing(speed: 1), 0.009f, 0.01f);
        // This second only lets the swing die down; the next call measures the rest.
        WidestSwing(speed: 0);
        Assert.InRange(WidestSwing(speed: 0), 0, 0.0001f);

        // Max calls the lambda once per frame, so the walker covers the given speed in metres over
        // one second, and the widest sideways offset is returned.
        float WidestSwing(float speed) => Enumerable.Range(0, 60).Max(_ =>
        {
            walker.Position += Vector3.UnitZ * speed / 60;
            battle.Frames();
            return Math.Abs(bob.LocalPosition.X);
        });
    }
}
