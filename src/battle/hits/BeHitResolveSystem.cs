/*
 * Execute adds up each target's hits and takes them from its health in one step, so a target is
 * reported at most once per run. Cleanup then empties the lists, or the same hits would count
 * again in the next tick.
 */
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Turns a tick's hits into lost health, and tells the battle's state who was shot and who died.</summary>
internal sealed class BeHitResolveSystem(Contexts contexts) : IExecuteSystem, ICleanupSystem
{
    private readonly Group<GameEntity> targets = contexts.game.Group(GameMatcher.BeHit);
    private readonly Group<GameEntity> states = contexts.game.Group(GameMatcher.GameState);

    public void Execute()
    {
        foreach (var target in targets)
        {
            var total = target.beHit.TotalDamage;
            if (total > 0 && target.hasHealth)
            {
                // Hits of 20 and 25 on 30 health leave 0, not -15, and 0 is what counts as dead.
                var left = Math.Max(target.health.CurrentHp - total, 0);
                target.ReplaceHealth(left, target.health.MaxHp);
                Report(target, isDead: left == 0);
            }
        }
    }

    public void Cleanup()
    {
        foreach (var target in targets)
        {
            // The list is emptied but the component stays, so the target remains in the group.
            target.beHit.At.Clear();
        }

        HitCollisionOwner.ClearAllDamageEvents();
    }

    private void Report(GameEntity target, bool isDead)
    {
        // With no game state, health still falls but nothing is reported.
        var state = states.Single?.gameState;
        if (target.hasZombieData)
        {
            if (isDead)
            {
                state?.ZombieDead(target.zombieData.Id);
            }
        }
        else if (target.hasNpcData)
        {
            state?.NpcBeShot(target.npcData.Id);
            if (isDead)
            {
                state?.NpcDead(target.npcData.Id);
            }
        }
    }
}
