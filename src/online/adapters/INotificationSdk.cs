namespace ZarnShooter.Online;

/// <summary>The device's local notifications. Its calls and its event belong to the main thread.</summary>
public interface INotificationSdk
{
    event Action<ReceivedNotification>? Received;

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The id that the device gave it.</returns>
    int Send(DeviceNotification notification, string channelId);
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record ReceivedNotification(DeviceNotification Notification, string ChannelId, int Id);

/// <summary>A notification as the device takes it.</summary>
/// <param name="FireTime">In the player's time zone, unless its kind is UTC.</param>
public sealed record DeviceNotification(string? Title, string? Text, DateTime FireTime)
{
    public string? IntentData { get; init; }

    public string? Group { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public TimeSpan? RepeatInterval { get; init; }

    public int? Number { get; init; }
}
