/*
 * Defines the zombie's actions, each called with a phase: start, update or stop. AnimState handles
 * what they share, the animator's flag and the timer, and Move adds the agent's speed and
 * destination for walking and running. Actions keep their state in the zombie's context and
 * components and not in the brain. Two of them also signal outwards: BeHit through Hurting, and
 * Dead by marking the entity destroyed.
 */
using Nexo;
using ZarnLibs.AI;
using Phase = ZarnLibs.AI.Action.Phase;

namespace ZarnShooter;

// What a zombie can do.
internal sealed partial class ZombieBrain
{
    private const string Walking = "AnimState_Walk";
    private const string Running = "AnimState_Run";

    /// <summary>The share of a flinch or a fall after which it counts as played.</summary>
    private const float NearlyOver = 0.9f;

    public void Attack(IAIContext ctx, Phase phase)
    {
        AnimState(ctx, phase, "AnimState_Attack");

        // It stays where it is, but a stopped agent can face its destination, so the blows follow their target.
        var (character, victim, agent) = (Of(ctx).Character, Of(ctx).Victim, Of(ctx).Zombie.navMesh.Agent);
        // This runs in every phase, stop included, so the agent stays halted until a Move starts.
        agent.IsStopped = true;
        // The victim is taken only when strictly nearer; at equal distances the character is.
        agent.Destination = (Distance(ctx, victim) < Distance(ctx, character) ? victim : character)?.Position;
    }

    public void MoveToPlayer(IAIContext ctx, Phase phase) => Move(ctx, phase, Of(ctx).Character, Walking, 1);

    public void MoveToVictim(IAIContext ctx, Phase phase) => Move(ctx, phase, Of(ctx).Victim, Walking, 1);

    public void RunToPlayer(IAIContext ctx, Phase phase) =>
        Move(ctx, phase, Of(ctx).Character, Running, ZombieSpeedMul);

    public void RunToVictim(IAIContext ctx, Phase phase) =>
        Move(ctx, phase, Of(ctx).Victim, Running, ZombieSpeedMul);

    public void Idle(IAIContext ctx, Phase phase) => AnimState(ctx, phase, "AnimState_Idle");

    public void BeHit(IAIContext ctx, Phase phase)
    {
        AnimState(ctx, phase, "AnimState_BeHit");
        if (phase == Phase.Start)
        {
            // Keeps IsHurting true while the flinch plays, even when no damage is left on the
            // entity.
            Of(ctx).Hurting = true;
        }
        else if (phase == Phase.Update && HasPlayed(ctx, "BeHit"))
        {
            Of(ctx).Hurting = false;
        }
    }

    public void Dead(IAIContext ctx, Phase phase)
    {
        AnimState(ctx, phase, "AnimState_Dead");
        if (phase == Phase.Update && HasPlayed(ctx, "Dead"))
        {
            // Only a mark: ActorReactiveSystem looks for it to take the view back and destroy the
            // entity, so the body stays until the fall has nearly played.
            Of(ctx).Zombie.isDestroyed = true;
        }
    }

    protected override void RegisterActions()
    {
        RegisterAction(Attack);
        RegisterAction(MoveToPlayer);
        RegisterAction(MoveToVictim);
        RegisterAction(RunToPlayer);
        RegisterAction(RunToVictim);
        RegisterAction(Idle);
        RegisterAction(BeHit);
        RegisterAction(Dead);
    }

    /// <summary>
    /// The name must match as well, because another state that is still current may already be past
    /// the threshold.
    /// </summary>
    private static bool HasPlayed(IAIContext ctx, string state) =>
        Of(ctx).Zombie.animator.Anim.CurrentState is { NormalizedTime: > NearlyOver } playing && playing.Name == state;

    /// <summary>
    /// Start raises the flag and zeroes the timer, stop lowers the flag, and update only adds the
    /// frame's time. As the old action stops before the new one starts, their flags do not overlap.
    /// </summary>
    private static void AnimState(IAIContext ctx, Phase phase, string name)
    {
        var context = Of(ctx);
        if (phase == Phase.Update)
        {
            context.Timer += GameTime.Delta;
            return;
        }

        context.Zombie.animator.Anim.SetBool(name, phase == Phase.Start);
        if (phase == Phase.Start)
        {
            context.Timer = 0;
        }
    }

    private void Move(IAIContext ctx, Phase phase, Transform? target, string name, float mul)
    {
        AnimState(ctx, phase, name);
        var agent = Of(ctx).Zombie.navMesh.Agent;
        switch (phase)
        {
            case Phase.Start:
                agent.IsStopped = false;
                // Set only at the start, so a speed changed during the move counts from the next
                // one.
                agent.Speed = ZombieSpeed * mul;
                break;
            case Phase.Stop:
                agent.IsStopped = true;
                break;
            case Phase.Update:
                // Set again on each update, because the target may move or be replaced; a missing
                // target clears the destination.
                agent.Destination = target?.Position;
                break;
        }
    }
}
