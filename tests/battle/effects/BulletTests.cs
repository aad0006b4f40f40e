/*
 * Follows bullets from creation to impact in a running battle. Fire makes an entity with a bullet,
 * a path cut from corners and an output position; running frames then gives it a view, moves it
 * and retires it with a burst. The tests read the view's transform and the one shared impact
 * emitter, and check that views are used again and that missing templates do not keep bullets
 * alive.
 */
using Nexo;
using Nexo.Effects;
using Nexo.Entities;

namespace ZarnShooter.Tests;

public sealed class BulletTests : IDisposable
{
    private static readonly Vector3[] corners = [new(0, 1, 0), new(0, 3, 4), new(2, 1, 8), new(8, 1, 8), new(9, 9, 9)];

    private readonly BattleFixture game = new();

    /// <summary>
    /// Single fails unless exactly one root has this name, so each use also checks that the bullets
    /// share an emitter.
    /// </summary>
    private static ParticleSystem Impact =>
        Assert.Single(Scenes.Roots, root => root.Name == "Weapon_A").Require<ParticleSystem>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The points are Bezier control points. Two give the middle of a line. Three weigh 1/4, 1/2,
    /// 1/4, so z = 0.5 * 4 + 0.25 * 8 = 4. Four weigh 1/8, 3/8, 3/8, 1/8, so x = 0.75 + 1 = 1.75.
    /// With five the view is at the origin.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 2)]
    [InlineData(3, 0.5, 2, 4)]
    [InlineData(4, 1.75, 1.75, 5.5)]
    [InlineData(5, 0, 0, 0)]
    public void After_half_its_frame_time_a_view_is_half_way_along_the_curve(int points, float x, float y, float z)
    {
        var bullet = Fire(0.1f, points);
        game.FrameOf(50);

        var view = bullet.view.sceneObject;
        AssertNear(new Vector3(x, y, z), view.Transform.Position);
        // The view faces along the first leg, not along the curve's tangent at half way.
        AssertNear(Vector3.Normalize(corners[1] - corners[0]), view.Transform.Forward);
        Assert.Same(bullet, view.LinkedEntity());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0)]
    public void A_bullet_bursts_at_its_end_and_the_next_one_takes_its_view(float lifeTime)
    {
        var first = Fire(lifeTime);
        game.Frames();
        // Kept now, because the entity is gone once the bullet has burst.
        var view = first.view.sceneObject;
        game.Until(() => !view.Active);

        AssertNear(corners[2], Impact.Bounds.Center);
        Assert.All(Impact.Children, child => Assert.Equal(child.Burst, child.Count));
        Assert.Empty(game.Contexts.game.Group(GameMatcher.Bullet));
        Assert.Empty(game.Contexts.game.Group(GameMatcher.ParticleEmit));

        var second = Fire(1);
        game.Frames();
        Assert.Same(view, second.view.sceneObject);
        Assert.True(view.Active);
        // The reused trail must start empty, or it would still reach to where the first bullet
        // ended.
        Assert.False(view.Require<TrailRenderer>().Bounds.Contains(corners[2]));
    }

    [Fact]
    public void Bullets_destroyed_in_flight_burst_where_they_are_from_one_emitter()
    {
        GameEntity[] bullets = [Fire(1), Fire(1)];
        game.Frames(20);
        // Both bullets fly the same path, so one place, read before they are destroyed, serves for
        // both.
        var place = bullets[0].projectileOutput.Position;
        Array.ForEach(bullets, bullet => bullet.isDestroyed = true);
        game.Frames();

        Assert.Equal(2, Impact.Count);
        AssertNear(place, Impact.Bounds.Center);
    }

    [Fact]
    public void A_fake_trail_reaches_from_the_muzzle_to_the_bullet()
    {
        var bullet = Fire(0.1f, points: 2);
        bullet.isFakeTrail = true;
        game.FrameOf(50);

        AssertNear(corners[0], bullet.view.sceneObject.Transform.Position);
        // Half way is (0, 2, 2), and its distance from the muzzle at (0, 1, 0) is the root of 1 +
        // 4. The view stays at the muzzle and is stretched along z.
        AssertNear(new Vector3(1, 1, MathF.Sqrt(5)), bullet.view.sceneObject.Transform.LocalScale);
    }

    [Fact]
    public void Missing_templates_are_named_once_and_the_bullets_still_retire()
    {
        foreach (var bullet in (GameEntity[])[Fire(0), Fire(0)])
        {
            (bullet.bullet.Template, bullet.bullet.HitEffect) = ("bullets/Lost", "effects/Lost");
        }

        game.Frames(2);

        Assert.Empty(game.Contexts.game.Group(GameMatcher.Bullet));
        // Two bullets miss the same two templates, yet there are two errors and not four.
        Assert.Collection(
            game.Log.TakeErrors(),
            line => Assert.Contains("bullets/Lost", line),
            line => Assert.Contains("effects/Lost", line));
    }

    internal static void AssertNear(Vector3 expected, Vector3 found) =>
        Assert.True(Vector3.Distance(expected, found) < 0.001f, $"Expected {expected}, found {found}");

    private GameEntity Fire(float lifeTime, int points = 3)
    {
        var bullet = game.Contexts.game.Create();
        bullet.AddBullet("bullets/Normal", "effects/Weapon_A", corners[0], Vector3.UnitZ);
        // A range on an array makes a new array, so bullets do not share their path with corners.
        bullet.AddProjectile(corners[..points], lifeTime, 0);
        bullet.AddProjectileOutput(corners[0], Vector3.UnitZ);
        return bullet;
    }
}
