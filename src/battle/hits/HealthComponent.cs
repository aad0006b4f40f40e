/*
 * Entity data for hit points, whose fraction is worked out on each read, and for damage.
 */
namespace ZarnShooter;

[Game(16)]
internal record struct HealthComponent(int CurrentHp, int MaxHp)
{
    /// <summary>
    /// The cast comes first, because 1 / 4 in whole numbers would give 0, not 0.25.
    /// </summary>
    public readonly float Percent => (float)CurrentHp / MaxHp;
}

[Game(9)]
internal record struct DamagedComponent(int Power);
