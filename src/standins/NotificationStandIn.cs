/*
 * Turns each notification into a delayed action on the main thread's scheduler. Send works out the
 * delay and numbers the notification; Deliver waits, checks the channel and raises Received. The
 * channel is looked up on delivery, not in Send, so it may be registered in between.
 */
using System.Reactive.Concurrency;
using Nexo;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>Hands each notification back at its fire time, for as long as the game runs.</summary>
public sealed class NotificationStandIn : INotificationSdk
{
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private int lastId;

    public event Action<ReceivedNotification>? Received;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public int Send(DeviceNotification notification, string channelId)
    {
        var clock = Engine.Current.Host.Clock;
        // Without a kind, GetUtcOffset takes the time as one in the given zone and does not
        // convert it from the machine's own.
        var fireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified);
        var zone = notification.FireTime.Kind == DateTimeKind.Utc ? TimeZoneInfo.Utc : clock.LocalTimeZone;
        // For 18:00 local time at UTC+2, with the clock at 15:30 UTC: 18:00 - 15:30 - 2:00 leaves
        // 30 minutes.
        var delay = fireTime - clock.GetUtcNow().UtcDateTime - zone.GetUtcOffset(fireTime);
        Deliver(new ReceivedNotification(notification, channelId, ++lastId), delay);
        return lastId;
    }

    private void Deliver(ReceivedNotification arrival, TimeSpan delay) => MainThread.Scheduler.Schedule(delay, () =>
    {
        if (!channels.ContainsKey(arrival.ChannelId))
        {
            DebugLog.Warning($"A notification is dropped: its channel \"{arrival.ChannelId}\" is not registered.");
            return;
        }

        if (arrival.Notification.RepeatInterval is { Ticks: > 0 } interval)
        {
            // Scheduled before the listeners run, so one that throws does not end the repeats.
            // They keep the same id.
            Deliver(arrival, interval);
        }

        Received?.Invoke(arrival);
    });
}
