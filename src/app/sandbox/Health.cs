using Nexo;

namespace ZarnShooter.App;

/// <summary>The hit points of whoever can be shot in the sandbox.</summary>
internal sealed class Health : Component
{
    [Saved] public int maxHp { get; set; }

    public int hp { get; private set; }

    /// <summary>Runs once, when the last point is lost.</summary>
    public Action? onDead { get; set; }

    public bool IsAlive() => hp > 0;

    public void TakeDamage(int damage)
    {
        if (!IsAlive())
        {
            return;
        }

        hp = Math.Max(0, hp - damage);
        if (!IsAlive())
        {
            onDead?.Invoke();
        }
    }

    protected override void OnCreate() => hp = maxHp;
}
