namespace ZarnLibs;

/// <summary>The events of the event log, by name.</summary>
public sealed class ConfigLog() : IndexedTable<ConfigLog, ConfigLogData, string>(row => row.Key)
{
    public IReadOnlyDictionary<string, ConfigLogData> Index_Key => Index;

    public void BuildIndex_Key() => BuildIndexers();
}

/// <summary>Where an event goes (above 0 is on), and the properties that are added to it.</summary>
public record struct ConfigLogData()
{
    public string Key { get; set; } = "";
    public int Console { get; set; }
    public int Facebook { get; set; }
    public int Google { get; set; }
    public int DeltaDNA { get; set; }
    public string[] Infos { get; set; } = [];
}
