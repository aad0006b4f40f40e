/*
 * Registers the game's default channel with the device's notification SDK, sends notifications
 * through it, and turns those that arrive into UnifiedNotification objects for subscribers.
 * Constructing the object publishes it as Instance, but sending works only after Setup. The SDK
 * may be null: Setup still sets IsReady then, and sending or registering a channel does nothing.
 */
using System.Reactive.Subjects;
using ZarnShooter.Online;

namespace ZarnLibs.Notification;

/// <summary>Sends notifications through the device, and passes on those that arrive.</summary>
public sealed class LocalNotificationSystem : ISystem
{
    public const string DefaultChannelId = "QRT_Channel";
    public const string DefaultChannelName = "ZarnLibs Channel";
    public const string DefaultChannelDescription = "Notification Channel of ZarnLibs";

    private const int HighImportance = 4;

    private readonly INotificationSdk? sdk = OutsideSdks.Current.Notifications;
    /// <summary>
    /// Keeps no history: a subscriber gets only what arrives after it subscribed.
    /// </summary>
    private readonly Subject<UnifiedNotification> received = new();

    public LocalNotificationSystem() => ServiceInstance<LocalNotificationSystem>.Value = this;

    public static LocalNotificationSystem Instance => ServiceInstance<LocalNotificationSystem>.Value;

    public bool IsReady { get; private set; }

    public IObservable<UnifiedNotification> OnNotificationReceived => received;

    public void Setup()
    {
        RegisterChannel(DefaultChannelId, DefaultChannelName, DefaultChannelDescription);
        // Setup is meant to run once, since a second run would add the handler again and publish
        // each arrival twice.
        sdk?.Received += Republish;
        IsReady = true;
    }

    public void RegisterChannel(string id, string name, string description) =>
        sdk?.RegisterChannel(new NotificationChannel(id, name, description, HighImportance));

    /// <summary>Does nothing before the setup, or on a device without notifications.</summary>
    public void SendNotification(UnifiedNotification notification)
    {
        if (!IsReady || sdk is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(notification.ChannelId))
        {
            notification.ChannelId = DefaultChannelId;
        }

        // The caller's object is changed: it receives the id, and sending it again overwrites that
        // id. The channel is passed separately because ToAndroid leaves it out.
        notification.OutputAndroidIdentifier = sdk.Send(notification.ToAndroid(), notification.ChannelId);
    }

    private void Republish(ReceivedNotification arrival) => received.OnNext(
        new UnifiedNotification(arrival.Notification)
        {
            ChannelId = arrival.ChannelId,
            OutputAndroidIdentifier = arrival.Id,
        });
}
