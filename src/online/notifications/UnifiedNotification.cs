using ZarnShooter.Online;

namespace ZarnLibs.Notification;

/// <summary>A local notification, in terms that fit every platform.</summary>
public sealed record UnifiedNotification
{
    public UnifiedNotification()
    {
    }

    public UnifiedNotification(DeviceNotification source)
    {
        Title = source.Title;
        Body = source.Text;
        FireTime = source.FireTime;
        OptionalIntentData = source.IntentData;
        OptionalGroupIdentifier = source.Group;
        OptionalAndroidSmallIcon = source.SmallIcon;
        OptionalAndroidLargeIcon = source.LargeIcon;
        OptionalAndroidRepeatInterval = source.RepeatInterval;
        OptionalBadgeNumber = source.Number;
    }

    /// <summary>Sending fills an empty one with the game's own channel.</summary>
    public string? ChannelId { get; set; }

    public string? Title { get; set; }

    public string? Body { get; set; }

    /// <summary>In the player's time zone, unless its kind is UTC.</summary>
    public DateTime FireTime { get; set; }

    public string? OptionalIntentData { get; set; }

    public string? OptionalGroupIdentifier { get; set; }

    public int? OptionalBadgeNumber { get; set; }

    public string? OptionalAndroidSmallIcon { get; set; }

    public string? OptionalAndroidLargeIcon { get; set; }

    public TimeSpan? OptionalAndroidRepeatInterval { get; set; }

    /// <summary>The id that the platform gave it when it was sent.</summary>
    public int OutputAndroidIdentifier { get; set; }

    public string? OptionalIosIdentifier { get; set; }

    public string? OptionalIosSubtitle { get; set; }

    public DeviceNotification ToAndroid() => new(Title, Body, FireTime)
    {
        IntentData = OptionalIntentData,
        Group = OptionalGroupIdentifier,
        SmallIcon = OptionalAndroidSmallIcon,
        LargeIcon = OptionalAndroidLargeIcon,
        RepeatInterval = OptionalAndroidRepeatInterval,
        Number = OptionalBadgeNumber,
    };
}
