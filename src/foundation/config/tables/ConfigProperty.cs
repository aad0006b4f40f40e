namespace ZarnLibs;

/// <summary>The user properties that are saved. Publishing this table restores them and starts the saving.</summary>
public sealed class ConfigProperty() : IndexedTable<ConfigProperty, ConfigPropertyData, string>(row => row.Key)
{
    public IReadOnlyDictionary<string, ConfigPropertyData> Index_Key => Index;

    public void BuildIndex_Key() => BuildIndexers();
}

/// <summary>A property's key and where it is kept (above 0 is on).</summary>
public record struct ConfigPropertyData()
{
    public string Key { get; set; } = "";
    public string DataType { get; set; } = "";
    public int Device { get; set; }
    public int Cloud { get; set; }
}
