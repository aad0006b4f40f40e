using Nexo;
using ZarnLibs.Notification;
using ZarnLibs.Tracking;
using ZarnShooter.Online;
using ZarnShooter.StandIns;

namespace ZarnShooter.Tests;

/// <summary>The real first scene and tables, against the stand-ins.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void Each_start_and_session_reaches_all_five_services_once_however_often_the_menu_is_loaded()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        for (var run = 0; run < 2; run++)
        {
            StandInSdks.Supply();
            game.Engine.Start();
            game.Await(() => FirebaseCloudMessageSystem.Instance.IsReady && OutsideSdks.Current.DeltaDna!.HasStarted);
            game.Frames();
            Scenes.Load("Menu");
            game.Frames(3);
            game.Restart();
        }

        // Two runs give two starts and two sessions, four calls for each service. Loading the menu
        // again must add none, and the calls are sorted, so only their number and content matter.
        Assert.All(["Firebase", "DeltaDna", "Facebook", "AppsFlyer", "AppCenter"], service => Assert.Equal(
            ["GameStart False", "GameStart True", "SessionStart 1", "SessionStart 2"],
            game.CallsTo(service).Select(call => $"{call["name"]} {call["parameters"]!.First!.First}").Order()));
        var customerIds = game.CallsTo("AppsFlyer", "setCustomerUserId").Select(call => (string?)call["userId"]);
        var deltaDnaId = File.ReadAllText(Path.Combine(game.Engine.Host.ProfileFolder, "analytics", "DeltaDna.id"));
        // The same id twice shows that it outlives the restart.
        Assert.Equal([deltaDnaId, deltaDnaId], customerIds);
    }

    [Fact]
    public void Without_any_SDK_the_game_starts_and_still_counts_the_session()
    {
        using var game = BuiltContent.Start();
        game.Frames(2);

        Assert.Equal(1, TrackingDataMapper.GetSessionCount());
        Assert.False(Directory.Exists(Path.Combine(game.Engine.Host.ProfileFolder, "analytics")));
    }
}
