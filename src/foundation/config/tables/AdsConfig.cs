namespace ZarnLibs;

/// <summary>The settings of the ads service, by name.</summary>
public sealed class AdsConfig() : IndexedTable<AdsConfig, AdsConfigData, string>(row => row.FieldName)
{
    public IReadOnlyDictionary<string, AdsConfigData> Index_FieldName => Index;

    public void BuildIndex_FieldName() => BuildIndexers();
}

/// <summary>One setting. Its reader parses the value.</summary>
public record struct AdsConfigData() : IFieldRow
{
    public string FieldName { get; set; } = "";
    public string FieldValue { get; set; } = "";
}
