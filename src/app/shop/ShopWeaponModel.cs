using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The weapon on offer. Its statistics are fractions of the best there is.</summary>
internal sealed class ShopWeaponModel : Model
{
    public string WeaponName { get; set; } = "";

    public string Des { get; set; } = "";

    public float Dmg { get; set; }

    public float Acc { get; set; }

    public float Rate { get; set; }

    public float Reload { get; set; }

    public float Critical { get; set; }

    public string PriceType { get; set; } = "";

    public IImage? PriceImage { get; set; }

    public int Price { get; set; }
}
