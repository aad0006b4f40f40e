/*
 * Holds the zombie rows, found singly by ID or together by zombieType. The base class supplies the
 * ID index; the groups are kept here and stay empty until BuildGroups or BuildGroup_zombieType has
 * run.
 */
namespace ZarnLibs;

/// <summary>The catalogue of zombies.</summary>
public sealed class ConfigZombie() : IndexedTable<ConfigZombie, ConfigZombieData, ushort>(row => row.ID)
{
    /// <summary>
    /// Uses the default string comparer, which tells upper from lower case: "Walker" and "walker"
    /// would be two groups.
    /// </summary>
    private readonly Dictionary<string, ConfigZombieData[]> groups = [];

    public IReadOnlyDictionary<ushort, ConfigZombieData> Index_ID => Index;

    public IReadOnlyDictionary<string, ConfigZombieData[]> Group_zombieType => groups;

    public void BuildIndex_ID() => BuildIndexers();

    public void BuildGroup_zombieType() => BuildGroup(groups, row => row.zombieType);

    public override void BuildGroups() => BuildGroup_zombieType();
}

/// <summary>A kind of zombie: its looks, its health by limb and its attack.</summary>
public record struct ConfigZombieData()
{
    public ushort ID { get; set; }
    public string zombieType { get; set; } = "";
    public string skinType { get; set; } = "";
    public string zombieClass { get; set; } = "";
    public string Name { get; set; } = "";
    /// <summary>
    /// Stored as its own value, not summed from the limbs below, so changing a limb's health leaves
    /// it as it is.
    /// </summary>
    public int TotalHP { get; set; }
    public int HeadHP { get; set; }
    public int LArmHP { get; set; }
    public int RArmHP { get; set; }
    public int LLegHP { get; set; }
    public int RLegHP { get; set; }
    public int NumberAttackTime { get; set; }
    public int Damage { get; set; }
    public float AttackRange { get; set; }
    public float AttackDelay { get; set; }
    public float TimeAttackDoneNor { get; set; }
    /// <summary>
    /// Without an initializer, a row that does not set it has a scale of zero on each axis.
    /// </summary>
    public Vector3 LocalScale { get; set; }
    public float GiftPercent { get; set; }
    public int StoneHP { get; set; }
    public ushort ShieldID { get; set; }
    public string PlayerBehitPos { get; set; } = "";
    public string EffectPlayerBehit { get; set; } = "";
}
