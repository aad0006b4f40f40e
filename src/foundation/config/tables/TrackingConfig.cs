namespace ZarnLibs;

/// <summary>The settings of the analytics service, by name.</summary>
public sealed class TrackingConfig() : IndexedTable<TrackingConfig, TrackingConfigData, string>(row => row.FieldName)
{
    public IReadOnlyDictionary<string, TrackingConfigData> Index_FieldName => Index;

    public void BuildIndex_FieldName() => BuildIndexers();
}

/// <summary>One setting. Its reader parses the value.</summary>
public record struct TrackingConfigData() : IFieldRow
{
    public string FieldName { get; set; } = "";
    public string FieldValue { get; set; } = "";
}
