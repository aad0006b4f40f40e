/*
 * Holds the rows that make up the missions' waves, found singly by ID or together by mission. One
 * mission has many rows, so its number can only be a group key; the groups are empty until
 * BuildGroups or BuildGroup_Mission has run.
 */
namespace ZarnLibs;

/// <summary>The waves of every mission.</summary>
public sealed class ConfigMissionDetail()
    : IndexedTable<ConfigMissionDetail, ConfigMissionDetailData, ushort>(row => row.ID)
{
    private readonly Dictionary<int, ConfigMissionDetailData[]> groups = [];

    public IReadOnlyDictionary<ushort, ConfigMissionDetailData> Index_ID => Index;

    public IReadOnlyDictionary<int, ConfigMissionDetailData[]> Group_Mission => groups;

    public void BuildIndex_ID() => BuildIndexers();

    public void BuildGroup_Mission() => BuildGroup(groups, row => row.Mission);

    public override void BuildGroups() => BuildGroup_Mission();
}

/// <summary>One kind of zombie in one wave of a mission.</summary>
public record struct ConfigMissionDetailData()
{
    public ushort ID { get; set; }
    /// <summary>
    /// The group key. A mission with two waves of three zombie kinds each takes six rows with the
    /// same number here.
    /// </summary>
    public int Mission { get; set; }
    public byte Wave { get; set; }
    public ushort IDZombie { get; set; }
    public byte Number { get; set; }
    public byte Position { get; set; }
    public float Speed { get; set; }
    public float TrustTimeSpawn { get; set; }
    public float DelayTimeSpawn { get; set; }
    public byte MaxZombiesLow { get; set; }
    public byte MaxZombiesMid { get; set; }
    public byte MaxZombiesHigh { get; set; }
    public byte AppearTypeZombie { get; set; }
    public short UpStep { get; set; }
    public float UpStepSpeed { get; set; }
    /// <summary>
    /// Copying a row copies only the reference to this array, so a changed element shows in both
    /// copies.
    /// </summary>
    public float[] posLookAt { get; set; } = [];
}
