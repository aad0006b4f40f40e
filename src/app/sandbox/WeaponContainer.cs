using Nexo;

namespace ZarnShooter.App;

/// <summary>A weapon's model. Its figures are stored only: the one gun fires alike whichever is shown.</summary>
internal sealed class Weapon : Component
{
    [Saved] public float damage { get; set; }

    [Saved] public int magSize { get; set; }

    [Saved] public int fireRateInRpm { get; set; }
}

/// <summary>Puts the player's weapons into the hand, and shows the one that the keys 1 and 2 choose.</summary>
internal sealed class WeaponContainer : Component
{
    [Saved] public Template[]? weaponTemplates { get; set; }

    [Saved] public int defaultWeaponIndex { get; set; }

    [Saved] public Transform hand { get; set; } = null!;

    public Weapon[] weapons { get; private set; } = [];

    public int currentWeaponIndex { get; private set; }

    /// <summary>An index that has no weapon leaves the hand empty.</summary>
    public void SelectWeapon(int index)
    {
        currentWeaponIndex = index;
        for (var i = 0; i < weapons.Length; i++)
        {
            weapons[i].Owner.Active = i == index;
        }
    }

    protected override void OnStart()
    {
        if (weaponTemplates is not null)
        {
            weapons = Array.ConvertAll(weaponTemplates, TakeInHand);
            SelectWeapon(defaultWeaponIndex);
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Digit1))
        {
            SelectWeapon(0);
        }

        if (Input.WasPressed(Key.Digit2))
        {
            SelectWeapon(1);
        }
    }

    private Weapon TakeInHand(Template template)
    {
        var weapon = template.Spawn(hand).Require<Weapon>();
        (weapon.Transform.Position, weapon.Transform.Rotation) = (hand.Position, hand.Rotation);
        return weapon;
    }
}
