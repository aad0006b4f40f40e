using Nexo;
using Nexo.Animation;
using Nexo.Entities;
using Nexo.Navigation;
using Nexo.Physics;

namespace ZarnShooter;

/// <summary>
/// Keeps an actor's view true to the actor: its legs move as fast as it really goes, and once dead it is in nobody's
/// way. Its animator needs the float "Speed" and the boolean "Standing".
/// </summary>
internal sealed class ActorBody : Component
{
    private const float LeastSpeed = 0.2f;

    /// <summary>A shorter halt, as in a jostling crowd, does not break the stride.</summary>
    private const float ShortestHalt = 0.12f;

    private Animator animator = null!;
    private NavAgent agent = null!;
    private Collider hitVolume = null!;
    private float halted;
    private int? knownHealth;

    /// <summary>Plays "BeHit" and "Dead" by itself, for an actor that has no brain to do so.</summary>
    [Saved] public bool Reacts { get; set; }

    protected override void OnCreate()
    {
        animator = Owner.Require<Animator>();
        agent = Owner.Require<NavAgent>();
        hitVolume = Owner.Require<Collider>();
    }

    protected override void OnEnable()
    {
        (hitVolume.Enabled, agent.Enabled) = (true, true);
        (halted, knownHealth) = (ShortestHalt, null);
    }

    protected override void OnFrame()
    {
        var speed = agent.Velocity.Length();
        halted = speed < LeastSpeed ? halted + GameTime.Delta : 0;
        animator.SetFloat("Speed", speed);
        animator.SetBool("Standing", halted >= ShortestHalt);
        if (Owner.LinkedEntity() is GameEntity { hasHealth: true, health: var health })
        {
            if (health.CurrentHp < (knownHealth ?? health.MaxHp))
            {
                Suffer(isFatal: health.CurrentHp <= 0);
            }

            knownHealth = health.CurrentHp;
        }
    }

    private void Suffer(bool isFatal)
    {
        const float Blend = 0.06f;
        if (isFatal)
        {
            (hitVolume.Enabled, agent.Enabled) = (false, false);
        }

        if (Reacts)
        {
            animator.Play(isFatal ? "Dead" : "BeHit", Blend);
        }
    }
}
