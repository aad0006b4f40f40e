/*
 * Holds the weapon rows, found singly by Key or together by their unlockAt value. The base class
 * supplies the index by Key; the groups are kept here and stay empty until BuildGroups or
 * BuildGroup_unlockAt has run.
 */
namespace ZarnLibs;

/// <summary>The catalogue of weapons.</summary>
public sealed class ConfigWeapon() : IndexedTable<ConfigWeapon, ConfigWeaponData, int>(row => row.Key)
{
    private readonly Dictionary<int, ConfigWeaponData[]> groups = [];

    public IReadOnlyDictionary<int, ConfigWeaponData> Index_Key => Index;

    public IReadOnlyDictionary<int, ConfigWeaponData[]> Group_unlockAt => groups;

    public void BuildIndex_Key() => BuildIndexers();

    public void BuildGroup_unlockAt() => BuildGroup(groups, row => row.unlockAt);

    /// <summary>
    /// The base class knows groupings only through this override, so a second one must be called
    /// from here as well.
    /// </summary>
    public override void BuildGroups() => BuildGroup_unlockAt();
}

/// <summary>A weapon: its ratings, its prices and the names of its art.</summary>
public record struct ConfigWeaponData()
{
    public int Key { get; set; }
    public int unlockAt { get; set; }
    public string picName { get; set; } = "";
    public int GunType { get; set; }
    /// <summary>
    /// Record equality compares this array by reference: two rows with the same numbers in separate
    /// arrays are not equal.
    /// </summary>
    public float[] fakeAttributes { get; set; } = [];
    public int gunTypeSpecial { get; set; }
    public int range { get; set; }
    public int stability { get; set; }
    public int recoil { get; set; }
    public int shootTyle { get; set; }
    public long price { get; set; }
    public int priceType { get; set; }
    public long priceSale { get; set; }
    public int isDefault { get; set; }
    public string Desc { get; set; } = "";
    public long priceBuynow { get; set; }
    public int priceTypeBuynow { get; set; }
    public int TimeReload { get; set; }
    public int PowerRate { get; set; }
    public string animName { get; set; } = "";
    public string materialName { get; set; } = "";
    public string templateName { get; set; } = "";
}
