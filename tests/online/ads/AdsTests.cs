using System.Reactive;
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnLibs.Ads;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

/// <summary>The facade and the adapter on the stand-in, with its real placeholder.</summary>
public sealed class AdsTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static AdsSystem Ads => AdsSystem.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_video_cap_holds_across_a_restart_and_resets_at_local_midnight()
    {
        // Seven hours ahead of UTC, so local midnight falls at 17:00 UTC and a reset at UTC
        // midnight would not pass.
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(7), null, null));
        StartUp();
        Assert.Equal(["value", "end"], Watch(Ads.ShowRewardedVideo()));
        Assert.Equal((true, 1), Videos());
        Watch(Ads.ShowRewardedVideo());
        Assert.Equal((false, 0), Videos());
        Assert.Equal(
            $$"""{"lastDate":{{new DateTime(2030, 6, 15).Ticks}},"interstitialShowCount":0,"videoWatchingCount":2}""",
            PreferenceStore.GetText("AdsData"));

        // This is 23:58:30 local time. After 85 seconds it is 23:59:55 and the cap still holds; 50
        // seconds later it is 00:00:45 and both views are back.
        game.Clock.SetUtcNow(new DateTimeOffset(2030, 6, 15, 16, 58, 30, TimeSpan.Zero));
        game.Restart();
        StartUp();
        game.Seconds(85);
        Assert.Equal((false, 0), Videos());

        game.Seconds(50);
        Assert.Equal((true, 2), Videos());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_video_early_gives_no_reward_and_uses_up_no_view(bool byEscape)
    {
        StartUp();
        var heard = Follow(Ads.ShowRewardedVideo());
        var escapeGotThrough = false;
        // Listens the way the rest of the game would: the Escape that closes the video must not be
        // seen by other readers of the input.
        FrameLoop.Every(FramePhase.Frame).Subscribe(_ => escapeGotThrough |= Input.WasReleased(Key.Escape));
        game.Seconds(2.5);
        Assert.Equal("3", game.Find("Seconds").Owner.Get<Label>()!.Text);
        // The first video is still running, so a second request gets an error and leaves the first
        // undisturbed.
        Assert.Equal(["Reward video is not ready"], Follow(Ads.ShowRewardedVideo()));

        if (byEscape)
        {
            game.Tap(Key.Escape);
        }
        else
        {
            game.Click("CloseAd");
        }

        game.Frames(2);
        Assert.Equal(["end"], heard);
        Assert.False(game.Shows("CloseAd") || escapeGotThrough);
        Assert.Equal((true, 2), Videos());
    }

    [Fact]
    public void A_video_stands_still_while_the_game_is_away_and_is_counted_before_it_rewards()
    {
        StartUp();
        string? savedAtReward = null;
        // Reads the stored record at the very moment of the reward. A count saved only afterwards
        // would be missing from it.
        Ads.ShowRewardedVideo().Subscribe(_ => savedAtReward = PreferenceStore.GetText("AdsData"));

        game.Engine.SetPaused(true);
        game.Seconds(8);
        // Eight seconds away bring no reward, although six are enough once the game is back, so
        // the video's clock stood still.
        Assert.Null(savedAtReward);
        game.Engine.SetPaused(false);
        game.Seconds(6);

        Assert.Contains("\"videoWatchingCount\":1", savedAtReward);
    }

    [Fact]
    public void Interstitials_reload_after_each_show_until_their_cap()
    {
        StartUp(startsAdapter: false);
        new SceneObject("Ads").Add<IronSourceAdsService>();
        game.Frames();
        // Too early: the adapter has just started and the first interstitial is not loaded yet.
        Assert.Equal(["Interstitial is not ready"], Follow(Ads.ShowInterstitial()));

        for (var shows = 0; shows < 2; shows++)
        {
            game.Until(() => Ads.IsInterstitialsAvailable.Value, seconds: 1);
            Assert.Equal(["value", "end"], Watch(Ads.ShowInterstitial()));
        }

        // Long enough for another load, so staying unavailable means that the cap of two stopped
        // it. Videos are counted separately and keep both their views.
        game.Seconds(15);
        Assert.False(Ads.IsInterstitialsAvailable.Value);
        Assert.Equal((true, 2), Videos());
    }

    [Fact]
    public void Before_the_adapter_and_offline_nothing_shows_and_an_early_subscriber_hears_when_that_changes()
    {
        game.IsReachable = false;
        StartUp(startsAdapter: false);
        var availability = new List<bool>();
        Ads.IsRewardedVideoAvailable.Subscribe(availability.Add);
        // Without an adapter a show just completes, with neither a value nor an error. Once there
        // is one, being offline is reported as an error.
        Assert.Equal(["end", "end"], [.. Follow(Ads.ShowRewardedVideo()), .. Follow(Ads.ShowInterstitial())]);
        Assert.Equal((false, 0), Videos());

        new SceneObject("Ads").Add<IronSourceAdsService>();
        game.Seconds(15);
        Assert.Equal(["Internet not available"], Follow(Ads.ShowRewardedVideo()));
        // The subscriber has heard false once, on subscribing; the adapter's arrival while offline
        // changes nothing and so sends nothing.
        Assert.Equal([false], availability);

        game.IsReachable = true;
        // Set after the adapter has started, so it reaches the SDK only if later changes are
        // passed on.
        SystemProperties.UserID.Value = "restored later";
        game.Seconds(15);
        Assert.Equal([false, true], availability);
        Assert.Equal("restored later", ((AdsStandIn)OutsideSdks.Current.Ads!).UserId);
    }

    [Theory]
    [InlineData("{\"lastDate\":")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"videoWatchingCount\":99999999999999999999}")]
    public void A_damaged_record_is_logged_and_starts_from_zero(string stored)
    {
        // Stored before StartUp, which reads it. The cases are text that breaks off, a null, an
        // array instead of an object, and a number too large even for 64 bits.
        PreferenceStore.SetText("AdsData", stored);

        StartUp();

        Assert.Contains("AdsData", game.Log.TakeError());
        Assert.Equal((true, 2), Videos());
    }

    [Fact]
    public void A_cap_that_is_no_number_is_named_and_leaves_the_game_without_ads()
    {
        StartUp(cap: "many");

        // The message names the key, the table and the bad value. Ads then stay off: no views
        // remain and a show ends without a value.
        Assert.Contains("\"DailyVideoCap\" of AdsConfig is \"many\"", game.Log.TakeError());
        Assert.Equal((false, 0), Videos());
        Assert.Equal(["end"], Follow(Ads.ShowRewardedVideo()));
    }

    private static (bool Available, int Remaining) Videos() =>
        (Ads.IsRewardedVideoAvailable.Value, Ads.RemainingVideoViews);

    private static List<string> Follow(IObservable<Unit> show)
    {
        var heard = new List<string>();
        // An error is recorded by its message and adds no "end", so the list tells a failed show
        // from a completed one.
        show.Subscribe(_ => heard.Add("value"), error => heard.Add(error.Message), () => heard.Add("end"));
        return heard;
    }

    private List<string> Watch(IObservable<Unit> show)
    {
        var heard = Follow(show);
        // Waits for completion, so use it for shows that are expected to finish; after an error
        // the wait would not be met.
        game.Until(() => heard.Contains("end"));
        return heard;
    }

    private void StartUp(string cap = "2", bool startsAdapter = true)
    {
        OutsideSdks.Current = new OutsideSdks { Ads = new AdsStandIn() };
        var table = new AdsConfig
        {
            dataArray =
            [
                new() { FieldName = "IronSourceAppKey", FieldValue = "key" },
                new() { FieldName = "DailyVideoCap", FieldValue = cap },
                new() { FieldName = "DailyInterstitialCap", FieldValue = cap },
            ],
        };
        table.Singleton();
        Systems.Get()
            .Install<BundleSystem>().Install<ResourceSystem>().Install<LocalizationSystem>().Install<AdsSystem>()
            .Setup();
        if (startsAdapter)
        {
            new SceneObject("Ads").Add<IronSourceAdsService>();
            game.Frames();
        }
    }
}
