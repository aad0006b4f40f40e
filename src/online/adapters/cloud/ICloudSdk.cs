namespace ZarnShooter.Online;

/// <summary>The cloud platform. Its tasks complete, and its events are raised, on worker threads.</summary>
public interface ICloudSdk
{
    /// <summary>Usable once the dependency check has answered <see cref="DependencyStatus.Available"/>.</summary>
    ICloudApp DefaultApp { get; }

    Task<DependencyStatus> CheckAndFixDependencies();
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The cloud platform's services, for this game.</summary>
public interface ICloudApp
{
    ICloudAuth Auth { get; }

    ICloudMessaging Messaging { get; }
}

/// <summary>Push messages, and the token under which this device receives them.</summary>
public interface ICloudMessaging
{
    event Action<string>? TokenReceived;

    event Action<CloudMessage>? MessageReceived;
}

public sealed record CloudMessage(string Title, string Body);
