/*
 * Tests zombies at two levels inside a BattleFixture that is made and disposed with each test
 * case. The theory asks the brain for one decision from a context built by hand, without running
 * frames. The other tests spawn survivors and zombies, let the game run and read the animator's
 * state to see what the zombie does, from chase and flinch to death and reuse of its view.
 */
using Nexo;

namespace ZarnShooter.Tests;

public sealed class ZombieTests : IDisposable
{
    private readonly BattleFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An attack needs a target within 2 units: 2.01 is already a run. At 10 units full health
    /// runs, but 20 of 100 walks. Zero health gives Dead even with both targets at 1, and no
    /// targets give Idle.
    /// </summary>
    [Theory]
    [InlineData(25f, null, 100, "MoveToPlayer")]
    [InlineData(10f, null, 100, "RunToPlayer")]
    [InlineData(10f, null, 20, "MoveToPlayer")]
    [InlineData(2f, null, 100, "Attack")]
    [InlineData(2.01f, null, 100, "RunToPlayer")]
    [InlineData(10f, 6f, 100, "RunToPlayer")]
    [InlineData(25f, 7f, 100, "MoveToVictim")]
    [InlineData(25f, 3f, 100, "RunToVictim")]
    [InlineData(25f, 2f, 100, "Attack")]
    [InlineData(60f, 12f, 100, "MoveToPlayer")]
    [InlineData(null, null, 100, "Idle")]
    [InlineData(1f, 1f, 0, "Dead")]
    public void TheBrainWeighsItsTargetsAndItsHealth(float? player, float? victim, int health, string action)
    {
        var zombie = game.SpawnZombie(Vector3.Zero);
        var brain = zombie.utilityAi.Brain;
        var context = new ZombieAiContext(zombie) { Character = Target(player), Victim = Target(victim) };
        // With the zombie at the origin, each target's z is its distance.
        zombie.navMesh.Agent.Warp(Vector3.Zero);
        zombie.ReplaceHealth(health, 100);

        var chosen = brain.Decide(context, 0);
        // Decide returns a handler, not a name, so the item that owns it is looked up. Single also
        // fails if two items share that handler.
        Assert.Equal(action, brain.Actions.Single(item => brain.GetAction(item!) == chosen)!.Name);
    }

    [Fact]
    public void AZombieGoesForANearSurvivorFlinchesAtEachHitAndForgetsHimWhenHeIsGone()
    {
        var survivor = game.SpawnNpc(new Vector3(40, 0, 48)).view.sceneObject;
        var zombie = game.SpawnZombie(new Vector3(40, 0, 40), Vector3.UnitX);
        Assert.Equal(90, zombie.view.sceneObject.Transform.Rotation.ToEuler().Y, 0.01f);
        game.Until(() => StateOf(zombie) == "Run");
        // The second round shows that a zombie which has recovered flinches again.
        for (var hit = 0; hit < 2; hit++)
        {
            Hit(zombie, 10);
            game.Frames(2);
            Assert.Equal(("BeHit", true), (StateOf(zombie), zombie.navMesh.Agent.IsStopped));
            game.Until(() => StateOf(zombie) == "Run", seconds: 2);
        }

        game.Until(() => StateOf(zombie) == "Attack");
        // The survivor goes while he is being attacked, so the context must drop a victim it is
        // using.
        survivor.DestroyNow();
        game.Frames(2);
        Assert.Null(((ZombieAiContext)zombie.utilityAi.Context).Victim);
        Assert.NotEqual("Attack", StateOf(zombie));
    }

    [Fact]
    public void AFallenZombiesViewServesTheNextAsNew()
    {
        game.SpawnNpc(new Vector3(40, 0, 45));
        var first = game.SpawnZombie(new Vector3(40, 0, 40));
        var view = first.view.sceneObject;
        game.Seconds(0.5);
        Hit(first, 100);
        game.Seconds(0.5);
        // The body stays visible for a while after death; the view is switched off later, and by
        // then the entity is gone.
        Assert.Equal(("Dead", true), (StateOf(first), view.Active));
        game.Until(() => !view.Active);
        Assert.Empty(game.Contexts.game.Group(GameMatcher.ZombieData));

        var second = game.SpawnZombie(new Vector3(40, 0, 50));
        Assert.Same(view, second.view.sceneObject);
        // One load line after two spawns shows that the second zombie came from the pool.
        Assert.Single(game.Log.At(LogLevel.Info), line => line.Contains("Try to load resource zombies/"));
        Assert.Equal([1], game.State.ListIdZombieLiving);
        game.Until(() => StateOf(second) == "Attack");
        // The survivor stands at z = 45 and this zombie came from 50, so it stops 1 to 2 units
        // short of him, on its own side and within attack range.
        Assert.InRange(view.Transform.Position.Z, 46, 47);
    }

    private static string StateOf(GameEntity zombie) => zombie.animator.Anim.CurrentState.Name;

    private static void Hit(GameEntity zombie, int power) => zombie.beHit.At.Add(new HitData(default, default, power));

    private static Transform? Target(float? distance) => distance is { } z
        ? new SceneObject("Target") { Transform = { Position = new Vector3(0, 0, z) } }.Transform
        : null;
}
