namespace ZarnLibs;

/// <summary>The texts of one language. A key may have several rows, told apart by their contexts.</summary>
public sealed class Localization : ConfigTable<Localization, LocalizationData>
{
    private readonly Dictionary<string, LocalizationData[]> groups = [];

    public IReadOnlyDictionary<string, LocalizationData[]> Group_Key => groups;

    public void BuildGroup_Key() => BuildGroup(groups, row => row.Key);

    public override void BuildGroups() => BuildGroup_Key();
}

/// <summary>A text: the first of the values.</summary>
public record struct LocalizationData()
{
    public string Key { get; set; } = "";
    public string[] Values { get; set; } = [];
    public string Context { get; set; } = "";
}
