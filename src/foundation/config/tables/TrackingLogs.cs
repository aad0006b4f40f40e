namespace ZarnLibs;

/// <summary>The analytics events, and the triggers that send them.</summary>
public sealed class TrackingLogs : ConfigTable<TrackingLogs, TrackingLogsData>;

/// <summary>An analytics event: its trigger, its parameters and who receives it.</summary>
public record struct TrackingLogsData()
{
    public string TrackingName { get; set; } = "";
    public string Trigger { get; set; } = "";
    public string[] Params { get; set; } = [];
    public int SummableIndex { get; set; }
    public string[] TrackingProviders { get; set; } = [];
}
