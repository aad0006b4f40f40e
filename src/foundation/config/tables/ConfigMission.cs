/*
 * Holds the mission rows and offers two ways to them: one row by its ID, or the rows that share a
 * chapter. The base class supplies the ID index, while the chapter groups live here, in a
 * dictionary that is empty until BuildGroups or BuildGroup_ChapterID has run. Sort puts the rows
 * in ascending order of ID.
 */
using Nexo;

namespace ZarnLibs;

/// <summary>The missions of every chapter, in the order of their IDs.</summary>
public sealed class ConfigMission() : IndexedTable<ConfigMission, ConfigMissionData, short>(row => row.ID)
{
    private readonly Dictionary<ushort, ConfigMissionData[]> groups = [];

    public IReadOnlyDictionary<short, ConfigMissionData> Index_ID => Index;

    /// <summary>
    /// Hands out the dictionary itself, so a caller that keeps it also sees what a later build puts
    /// in.
    /// </summary>
    public IReadOnlyDictionary<ushort, ConfigMissionData[]> Group_ChapterID => groups;

    public void BuildIndex_ID() => BuildIndexers();

    public void BuildGroup_ChapterID() => BuildGroup(groups, row => row.ChapterID);

    public override void BuildGroups() => BuildGroup_ChapterID();

    /// <summary>
    /// IDs 3, 1, 2 become 1, 2, 3, and rows with equal IDs keep their order. The result is a new
    /// collection, so a reference taken before still shows the old order.
    /// </summary>
    public override void Sort() => dataArray = [.. dataArray.OrderBy(row => row.ID)];
}

/// <summary>A mission: where it plays, what it asks for and what it pays.</summary>
public record struct ConfigMissionData()
{
    public short ID { get; set; }
    public ushort ChapterID { get; set; }
    /// <summary>
    /// Not the key of the table: Index_ID looks rows up by ID.
    /// </summary>
    public ushort MissionID { get; set; }
    public short indexPlay1ADay { get; set; }
    [TextKey] public string missionInfo { get; set; } = "";
    public string NameScene { get; set; } = "";
    public string iconScene { get; set; } = "";
    public string backChapName { get; set; } = "";
    public byte TypeEnvironment { get; set; }
    public byte NumItemEnvironment { get; set; }
    public byte NumPositionSpwan { get; set; }
    public int GameMoney { get; set; }
    public int PayMoney { get; set; }
    public int userEXP { get; set; }
    public int totalEXP { get; set; }
    public short challengeID1 { get; set; }
    public short challengeID2 { get; set; }
    public short challengeID3 { get; set; }
    public int requiredEnergy { get; set; }
    public short requiredBattle { get; set; }
    public short requiredNumSkull { get; set; }
    public string color { get; set; } = "";
    public float biasHealthPoint { get; set; }
    public float biasDamage { get; set; }
    public short startIndexPos { get; set; }
    public int requiredTeamPower { get; set; }
    public short numberFuelTank { get; set; }
    public int damageFuelTank { get; set; }
    public int healthFuelTank { get; set; }
    public short poolReward { get; set; }
    public short poolReward2 { get; set; }
}
