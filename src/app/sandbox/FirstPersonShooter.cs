/*
 * Reports whether the player lives, from the assigned Health or else the one beside it.
 */
using Nexo;

namespace ZarnShooter.App;

/// <summary>The sandbox's player.</summary>
internal sealed class FirstPersonShooter : Component
{
    [Saved] public Health health { get; set; } = null!;

    public bool IsAlive() => health.IsAlive();

    protected override void OnCreate() => health ??= Owner.Require<Health>();
}
