/*
 * Brings up the online services in the first scene and checks that a rewarded video and a chapter
 * download behave when the scene is loaded again or the server is away. Services become ready over
 * several frames, so each test awaits a state before it reads results.
 */
using Nexo;
using ZarnLibs;
using ZarnLibs.Ads;
using ZarnLibs.Notification;
using ZarnLibs.Social;
using ZarnLibs.Tracking;
using ZarnLibs.Vendors;
using ZarnOps;
using ZarnShooter.StandIns;

namespace ZarnShooter.Tests;

/// <summary>The online services in the game's real first scene, on the stand-ins and the local server.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void Every_service_comes_up_and_a_video_counts_once_after_the_first_scene_is_entered_again()
    {
        using var game = new OnlineGame();
        StandInSdks.Supply();
        game.Engine.Start();
        ISystem[] services =
        [
            TrackingSystem.Instance, AdsSystem.Instance, LocalNotificationSystem.Instance, FirebaseSystem.Instance,
            FirebaseCloudMessageSystem.Instance, SocialSystem.Instance,
        ];
        game.Await(() => services.All(service => service.IsReady));
        Assert.False(FirebaseAuthSystem.Instance.IsReady, "Nobody has asked to sign in yet.");
        UserData.Reset();
        Scenes.Load("Menu");
        game.Frames(3);

        var ads = AdsSystem.Instance;
        var (views, rewards) = (ads.RemainingVideoViews, 0);
        Assert.True(ads.IsRewardedVideoAvailable.Value);
        ads.ShowRewardedVideo().Subscribe(_ => rewards++);
        game.Seconds(6);

        // One video must cost one view and give one reward; a handler registered again by the
        // second load of the scene could make either count twice.
        Assert.Equal((views - 1, 1), (ads.RemainingVideoViews, rewards));
        Assert.False(SocialSystem.Instance.IsLoggedIn("Facebook") || SocialSystem.Instance.IsLoggedIn("GooglePlay"));
    }

    [Fact]
    public void The_downloaded_chapter_fails_while_the_server_is_down_and_arrives_once_it_is_back()
    {
        using var game = new OnlineGame();
        game.Server.Stop();
        game.Engine.Start();

        Assert.Null(Download().Value);
        game.Server.Start();
        // The same chapter is asked for again, so an earlier failure must not stick to its entry.
        Assert.NotNull(Download().Value);

        DownloadBundle Download()
        {
            var entry = BundleSystem.Instance.Download("chapter_3");
            // This wait ends on failure as well as on success, so the caller has to look at Value
            // to tell them apart.
            game.Await(() => !entry.IsQueued && !entry.IsDownloading);
            return entry;
        }
    }
}
