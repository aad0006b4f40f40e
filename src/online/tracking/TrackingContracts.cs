namespace ZarnLibs.Tracking;

/// <summary>One event, on its way to one analytics service.</summary>
public sealed record TrackingRecord(
    string trackingName, IReadOnlyDictionary<string, object?> dataBatch, string summableVariableName);

/// <summary>An analytics service, as the distributer sees it.</summary>
public interface ITrackingServiceProvider
{
    bool IsReady { get; }

    /// <param name="dataBatch">Refilled for the next event: read it during the call, or copy it.</param>
    void Track(string trackingName, IReadOnlyDictionary<string, object?> dataBatch, string summableVariableName);
}

/// <summary>A source of the values that events carry.</summary>
public interface ITrackingDataProvider
{
    /// <summary>By value key, what reads the value at the moment of the call.</summary>
    IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers { get; }
}

/// <summary>The names by which a row of <see cref="TrackingLogs"/> says who receives its event.</summary>
public static class TrackingServiceName
{
    public const string All = "All";
    public const string AppsFlyer = "AppsFlyer";
    public const string Facebook = "Facebook";
    public const string DeltaDna = "DeltaDna";
    public const string AppCenter = "AppCenter";
    public const string Firebase = "Firebase";

    public static IReadOnlyList<string> AllProviders { get; } = [All];
}
