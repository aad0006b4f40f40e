namespace ZarnShooter.Online;

// All five are called on the main thread, and must be done with their arguments when they return.

/// <summary>The cloud platform's analytics, usable once the cloud SDK is ready.</summary>
public interface IFirebaseAnalyticsSdk
{
    /// <param name="parameters">Each value is a <c>long</c>, a <c>double</c> or a <c>string</c>.</param>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

/// <summary>The analytics service that gives each player an id of its own.</summary>
public interface IDeltaDnaSdk
{
    bool LogsDebugLines { get; set; }

    bool DebugMode { get; set; }

    string ClientVersion { get; set; }

    /// <summary>Comes true some time after <see cref="Start"/>. Events may be recorded meanwhile.</summary>
    bool HasStarted { get; }

    /// <summary>Null until the SDK has started.</summary>
    string? UserId { get; }

    void Start();

    void StopTrackingUser();

    void RecordEvent(GameEvent gameEvent);
}

public sealed record GameEvent(string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters);

/// <summary>The social network's app events.</summary>
public interface IFacebookEventsSdk
{
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);
}

/// <summary>The attribution service.</summary>
public interface IAppsFlyerSdk
{
    /// <param name="listener">Whom the SDK may call back. The game listens for nothing.</param>
    void Initialize(string devKey, string applicationId, object listener);

    void Start();

    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>The crash-reporting service's analytics.</summary>
public interface IAppCenterSdk
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string> properties);
}
