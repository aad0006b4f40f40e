/*
 * Checks the values that tracking reports about the player and the device. The session tests start
 * a provider and its trigger on one scene object, publish an empty table to let the session begin,
 * and move the fake clock. What must outlive a run is kept as JSON in the preference store, which
 * some tests fill before the session starts and others read afterwards. Device classes need no
 * session, only a host with a made-up device.
 */
using Nexo;
using ZarnLibs;
using ZarnLibs.Tracking;

namespace ZarnShooter.Online.Tests;

public sealed class ValueSourceTests
{
    private const string Key = "SessionStatistics";

    [Fact]
    public void Runs_local_days_and_play_time_add_up_across_restarts()
    {
        using var game = new HeadlessGame();
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "", ""));
        List<(int Runs, int RunGroup, int Days)> counted = [];

        // The game's clock starts at ten in the evening, local time.
        foreach (var hoursAway in new[] { 0, 1, 2, 7 * 24 })
        {
            game.Clock.Advance(TimeSpan.FromHours(hoursAway));
            game.Restart();
            var session = StartSession();
            PublishEvents();
            game.Seconds(2);
            counted.Add((session.SessionCount, session.GroupingSessionCount, session.PlayDay));
        }

        Assert.Equal([(1, 0, 1), (2, 1, 1), (3, 2, 2), (4, 2, 3)], counted);
        // Four runs of two seconds each. None lasts long enough for the save that comes every
        // minute, so the earlier ones count only because quitting saves too.
        Assert.Equal(8, TrackingDataMapper.GetPlayTime(), 0.1);
    }

    [Fact]
    public void The_session_waits_for_the_table_and_is_then_saved_every_minute()
    {
        using var game = new HeadlessGame();
        StartSession();
        game.Frames(3);
        Assert.False(PreferenceStore.Has(Key));

        PublishEvents();
        // Ninety seconds hold one save, at about 60, and end before the next is due at 120. The
        // stored time is therefore 60 and a fraction, not 90.
        game.Seconds(90);

        Assert.Matches(
            $$"""^{"SessionCount":1,"PlayTime":60\.\d+,"PlayDay":1,"LastDate":{{new DateTime(2030, 6, 15).Ticks}}}$""",
            PreferenceStore.GetText(Key));
        TrackingDataCollector.DeleteAllStatistics();
        Assert.False(PreferenceStore.Has(Key));
    }

    /// <summary>
    /// In order: empty, not an object, cut short, a count too large for an int, and a time that is
    /// not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"SessionCount":4,"Play""")]
    [InlineData("""{"SessionCount":99999999999}""")]
    [InlineData("""{"SessionCount":4,"PlayTime":NaN}""")]
    public void Damaged_statistics_are_logged_and_start_from_zero(string stored)
    {
        using var game = new HeadlessGame();
        PreferenceStore.SetText(Key, stored);

        StartSession();
        PublishEvents();
        game.Frames();

        // Taking the error is required, or disposing the game would fail the test. The count of 1
        // shows that the stored 4 was dropped, since keeping it would give 5.
        Assert.Contains(Key, game.Log.TakeError());
        Assert.Equal(1, TrackingDataMapper.GetSessionCount());
    }

    /// <summary>
    /// Seconds are rounded first, so 59.4 becomes 59 and falls into the tens group 50, while 59.5
    /// becomes a full minute. Then whole minutes, hours and days count: 3599 holds 59 minutes,
    /// which is 3540.
    /// </summary>
    [Theory]
    [InlineData("59.4", 50)]
    [InlineData("59.5", 60)]
    [InlineData("3599", 3540)]
    [InlineData("3600", 3600)]
    [InlineData("90000", 86400)]
    public void Play_time_is_grouped_by_the_largest_unit_that_it_fills(string seconds, float group)
    {
        using var game = new HeadlessGame();
        PreferenceStore.SetText(Key, $$"""{"PlayTime":{{seconds}}}""");

        Assert.Equal(group, StartSession().GroupingPlayTime);
    }

    /// <summary>
    /// Low and High tiers decide the level by themselves, whatever the other numbers say. In the
    /// Middle tier, processor speed, cores and graphics memory matter: at 2000 MHz, one core gives
    /// Low, and 249 MB instead of 512 turns High into Medium. Unknown speed and memory give Medium.
    /// </summary>
    [Theory]
    [InlineData(GraphicsTier.Middle, 1000, 8, 512, PerformanceLevel.Low)]
    [InlineData(GraphicsTier.Middle, 1200, 8, 512, PerformanceLevel.Medium)]
    [InlineData(GraphicsTier.Middle, 1200, 8, 300, PerformanceLevel.Low)]
    [InlineData(GraphicsTier.Middle, 1875, 8, 512, PerformanceLevel.Medium)]
    [InlineData(GraphicsTier.Middle, 2000, 8, 512, PerformanceLevel.High)]
    [InlineData(GraphicsTier.Middle, 2000, 8, 249, PerformanceLevel.Medium)]
    [InlineData(GraphicsTier.Middle, 2000, 1, 512, PerformanceLevel.Low)]
    [InlineData(GraphicsTier.Middle, null, 8, null, PerformanceLevel.Medium)]
    [InlineData(GraphicsTier.Low, 2000, 8, 512, PerformanceLevel.Low)]
    [InlineData(GraphicsTier.High, 1000, 1, 128, PerformanceLevel.High)]
    public void A_device_is_classed(GraphicsTier tier, int? mhz, int cores, int? graphicsMb, PerformanceLevel level)
    {
        var device = new DeviceInfo
        {
            GraphicsTier = tier,
            ProcessorFrequencyMhz = mhz,
            ProcessorCount = cores,
            GraphicsMemoryMb = graphicsMb,
        };
        using var game = new HeadlessGame(host => host with { Device = device });

        Assert.Equal(level, DevicePerformance.EstimatePerformanceLevel());
    }

    /// <summary>
    /// Call it again after each restart, because the new game comes up empty.
    /// </summary>
    private static GameSessionDataProvider StartSession()
    {
        Systems.Get().Install<TrackingSystem>();
        var session = new SceneObject("Tracking").Add<GameSessionDataProvider>();
        session.Owner.Add<GameSessionTrackingTrigger>(trigger => trigger.dataProvider = session);
        return session;
    }

    private static void PublishEvents() => new ContextProperty<TrackingLogs?>().Value = new TrackingLogs();
}
