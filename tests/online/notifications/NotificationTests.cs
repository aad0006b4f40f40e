using ZarnLibs.Notification;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void A_notification_comes_back_whole_at_its_local_fire_time_and_repeats()
    {
        using var game = new HeadlessGame();
        // The game starts at 07:00:00 in this zone, which is 12:00:00 UTC, so the fire time
        // 07:00:03 lies three seconds ahead.
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
        var device = new NotificationStandIn();
        OutsideSdks.Current = new OutsideSdks { Notifications = device };
        var system = new LocalNotificationSystem();
        var received = new List<UnifiedNotification>();
        system.OnNotificationReceived.Subscribe(received.Add);
        // Must be dropped: it is never received, and the next notification gets identifier 1.
        system.SendNotification(new UnifiedNotification { Title = "Before the setup" });
        system.Setup();
        var sent = new UnifiedNotification
        {
            Title = "Dusk",
            Body = "They are back.",
            FireTime = new DateTime(2030, 6, 15, 7, 0, 3),
            OptionalIntentData = "chapter 2",
            OptionalGroupIdentifier = "waves",
            OptionalBadgeNumber = 4,
            OptionalAndroidSmallIcon = "small",
            OptionalAndroidLargeIcon = "large",
            OptionalAndroidRepeatInterval = TimeSpan.FromSeconds(2),
        };

        system.SendNotification(sent);
        game.Seconds(2.9);
        Assert.Empty(received);
        game.Seconds(0.2);
        Assert.Equal([sent], received);
        // 5.1 seconds have now passed, just beyond the repeat due at 5.
        game.Seconds(2);

        Assert.Equal([sent, sent], received);
        Assert.Equal(("QRT_Channel", 1), (sent.ChannelId, sent.OutputAndroidIdentifier));
        Assert.Equal([new("QRT_Channel", "ZarnLibs Channel", "Notification Channel of ZarnLibs", 4)], device.Channels);
    }
}
