/*
 * Tests what a tick does with the hits queued on an entity. The constructor makes a target with
 * 100 health and an empty hit list; a test then adds zombie or survivor data and registers the
 * same ID with the game state. HealthAfter queues hits, runs the frame that applies them and
 * returns the health left, after which the state's lists show what was reported.
 */
using Nexo;

namespace ZarnShooter.Tests;

public sealed class DamageTests : IDisposable
{
    private const int Id = 7;

    private readonly BattleFixture game = new();
    private readonly GameEntity target;

    public DamageTests()
    {
        target = game.Contexts.game.Create();
        target.AddBeHit([]);
        target.AddHealth(100, 100);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Hits_count_once_and_a_zombie_dies_once()
    {
        target.AddZombieData(Id, "", 0, 0);
        game.State.AddZombie(Id);

        // Two hits in one tick both count: 100 - 30 - 30 = 40. The next call adds none and the
        // health stays, so applied hits are not counted again.
        Assert.Equal(40, HealthAfter(30, 30));
        Assert.Equal(40, HealthAfter());
        Assert.Empty(game.State.ListIdZombieDead);
        // 45 is more than the 40 left, so health stops at 0. Another hit on the dead zombie must
        // not list its ID twice.
        Assert.Equal(0, HealthAfter(45));
        Assert.Equal(0, HealthAfter(45));
        Assert.Equal([Id], game.State.ListIdZombieDead);
    }

    [Fact]
    public void A_survivor_is_reported_shot_and_then_dead()
    {
        target.AddNpcData(Id, "");
        game.State.AddNpc(Id);

        // A hit of no power does not count as being shot.
        HealthAfter(0);
        Assert.Empty(game.State.ListIdNpcBeShot);
        HealthAfter(60);
        Assert.Equal([Id], game.State.ListIdNpcBeShot);
        Assert.Empty(game.State.ListIdNpcDead);
        // The first hit left 40, so this one reaches exactly 0, which is enough for death.
        HealthAfter(40);
        Assert.Equal([Id], game.State.ListIdNpcDead);
    }

    [Fact]
    public void Damage_events_go_with_the_tick()
    {
        var owner = new SceneObject("Actor").Add<HitCollisionOwner>();
        owner.AddDamageEvent(new DamageEventData(owner.Owner, 10, Vector3.UnitZ, 1));
        Assert.Single(owner.DamageEvents);

        game.Frames();

        Assert.Empty(owner.DamageEvents);
    }

    private int HealthAfter(params int[] powers)
    {
        target.beHit.At.AddRange(powers.Select(power => new HitData(default, default, power)));
        game.Frames();
        return target.health.CurrentHp;
    }
}
