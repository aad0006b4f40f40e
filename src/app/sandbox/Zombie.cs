using Nexo;
using Nexo.Animation;
using Nexo.Physics;

namespace ZarnShooter.App;

/// <summary>One of a sandbox map's targets.</summary>
internal sealed class Zombie : Component
{
    [Saved] private Health? health;

    public Health Health => health ??= Owner.Require<Health>();
}

/// <summary>The zombies that a map is won by.</summary>
internal sealed class ZombieCounter : Component
{
    [Saved] public Zombie[] zombies { get; set; } = [];

    public int RemainingZombies()
    {
        var remaining = 0;
        foreach (var zombie in zombies)
        {
            remaining += zombie.Health.IsAlive() ? 1 : 0;
        }

        return remaining;
    }
}

/// <summary>Lets a zombie fall when its health runs out.</summary>
internal sealed class ZombieAnimationController : Component
{
    private const string DeadBoolean = "AnimState_Dead";

    /// <summary>Stored only: the boolean's name is fixed.</summary>
    [Saved] public string AnimStateDeadParam { get; set; } = "";

    [Saved] public Animator animator { get; set; } = null!;

    [Saved] public Health? health { get; set; }

    protected override void OnStart() => health?.onDead = OnDead;

    private void OnDead()
    {
        animator.SetBool(DeadBoolean, true);

        // The collider does not fall with the body, and would shield whoever stands behind it.
        Owner.Get<Collider>()?.Enabled = false;
    }
}
