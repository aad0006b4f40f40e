/*
 * Records what the game tells five analytics services, each through its own CallFile. The SDK
 * interfaces pass parameters in different shapes, but every event line has a name and parameters,
 * so the files can be compared. CallFile.Append reads the arguments during the call, so callers
 * may reuse their collections afterwards. Only the DeltaDna class keeps a state of its own: a user
 * id, which it fetches on the worker after Start.
 */
using Nexo;
using ZarnLibs.Tracking;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

internal sealed class FirebaseAnalyticsStandIn : IFirebaseAnalyticsSdk
{
    private readonly CallFile calls = new(TrackingServiceName.Firebase);

    /// <summary>
    /// Copied into a dictionary so that the JSON is one object keyed by name, not a list of pairs.
    /// A repeated name throws.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        calls.Append("event", new { name, parameters = new OrderedDictionary<string, object>(parameters) });
}

internal sealed class DeltaDnaStandIn : IDeltaDnaSdk
{
    private readonly CallFile calls = new(TrackingServiceName.DeltaDna);
    /// <summary>
    /// Written by Identify on the worker and read from other threads; volatile lets them see it
    /// without a lock.
    /// </summary>
    private volatile string? userId;

    public bool LogsDebugLines { get; set; }

    public bool DebugMode { get; set; }

    public string ClientVersion { get; set; } = "";

    /// <summary>
    /// Still false when Start returns, until the worker has the id. If the disk fails it stays
    /// false.
    /// </summary>
    public bool HasStarted => userId is not null;

    public string? UserId => userId;

    public void Start()
    {
        // The three settings are read here, so they have to be set before Start; a later change is
        // not recorded.
        calls.Append("start", new { clientVersion = ClientVersion, debugMode = DebugMode, logs = LogsDebugLines });
        calls.Work.Run(Identify);
    }

    public void StopTrackingUser() => calls.Append("stopTrackingUser");

    public void RecordEvent(GameEvent gameEvent) => calls.Append(
        "event",
        new { name = gameEvent.Name, parameters = new OrderedDictionary<string, object?>(gameEvent.Parameters) });

    private void Identify()
    {
        try
        {
            // Kept in a file beside the recorded calls, so later runs can read the same id again.
            userId = StoredId.ReadOrMake(calls.PathOf(".id"));
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            // Shares the one warning with failed writes, so it is silent if one was logged before.
            calls.WarnOnce(error.Message);
        }
    }
}

internal sealed class FacebookEventsStandIn : IFacebookEventsSdk
{
    private readonly CallFile calls = new(TrackingServiceName.Facebook);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        calls.Append("event", new { name, valueToSum, parameters });
}

internal sealed class AppsFlyerStandIn : IAppsFlyerSdk
{
    private readonly CallFile calls = new(TrackingServiceName.AppsFlyer);

    // The key itself is a secret, and stays out of the file.
    public void Initialize(string devKey, string applicationId, object listener) =>
        calls.Append("initialize", new { hasKey = devKey.Length > 0, applicationId });

    public void Start() => calls.Append("start");

    public void SetCustomerUserId(string userId) => calls.Append("setCustomerUserId", new { userId });

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        calls.Append("event", new { name, parameters = values });
}

internal sealed class AppCenterStandIn : IAppCenterSdk
{
    private readonly CallFile calls = new(TrackingServiceName.AppCenter);

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> properties) =>
        calls.Append("event", new { name, parameters = properties });
}
