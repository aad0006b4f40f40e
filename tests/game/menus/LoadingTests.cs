/*
 * Checks the way from launch to the main menu or to a requested scene, with the server present,
 * unreachable or silent. Most tests start a WholeGame, wait for a visible sign of progress and
 * then read the static user data and configuration. Relaunching the same game with the network
 * switched on or off separates what was saved from what the server supplied.
 */
using Nexo;
using ZarnLibs;
using ZarnOps;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class LoadingTests
{
    private static DatabaseServer Client => DatabaseServer.GetInstance();

    [Fact]
    public void Loading_counts_its_steps_and_merges_the_event()
    {
        using var game = new WholeGame();
        HashSet<string> shown = [];
        game.Start();

        // The condition also collects: each poll adds the text now on screen. Add returns false
        // for a text seen before, so the wait ends when 100% first appears.
        game.Await(() => game.Shows("Percent") && shown.Add(game.TextOf("Percent")) && shown.Contains("100%"));

        Assert.Equal(["33%", "66%", "100%"], shown.Except(["0%"]));
        // Chapter 4 comes from the event on the server. Without a server there are three.
        Assert.Equal([1, 2, 3, 4], ConfigCampaign.Instance!.Index_ChapterID.Keys);
        Assert.Equal(10, UserData.PayMoney.Value);
    }

    [Fact]
    public void A_player_gets_a_new_id_until_the_backend_knows_them_and_keeps_what_was_saved()
    {
        using var game = new WholeGame { IsReachable = false };
        game.Launch();
        var unregistered = UserData.UserId.Value;
        Assert.Matches("^[0-9a-f]{32}$", unregistered);
        Assert.Equal((0, 0), (Client.Retention, Client.LastTimeOnline));
        Assert.False(game.Shows("Console"));

        game.IsReachable = true;
        game.Relaunch();
        // A positive time shows that the backend has answered, so the id read next is the
        // registered one.
        game.Await(() => game.Shows("Console") && UserData.LastTimeOnline.Value > 0);
        var (registered, lastTime) = (UserData.UserId.Value, UserData.LastTimeOnline.Value);
        Assert.NotEqual(unregistered, registered);
        UserData.PayMoney.Value = 250;
        UserData.Retension.Value = 7;
        UserData.Tutorial.Value = ["Welcome"];

        // Offline again, so the values compared below can come only from what was saved.
        game.IsReachable = false;
        game.Relaunch();
        Assert.Equal((registered, 7, lastTime), (Client.LocalProjectUserID, Client.Retention, Client.LastTimeOnline));
        Assert.Equal(("live", "1.1.0.101001335"), (Client.BuildEnv, Client.BuildVersion));
        Assert.Equal("250", game.TextOf("Gold"));
        Assert.Equal(["Welcome"], UserData.Tutorial.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_comes_within_seconds_when_the_server_is_gone_or_silent(bool isSilent)
    {
        // Declared before the game, and so disposed after it.
        using var silence = new SilentNetwork();
        using var game = new HeadlessGame(host => BuiltContent.Host(isSilent ? silence.ConnectTo(host) : host));
        game.Engine.Start();

        // Something must show within a second, even though the menu may take five more.
        game.Until(() => WholeGame.Screen != "", seconds: 1);
        game.Until(() => WholeGame.Current(ViewLayerType.Top) is not null, seconds: 5);

        Assert.Equal("MainMenu", WholeGame.Screen);
        Assert.Equal([1, 2, 3], ConfigCampaign.Instance!.Index_ChapterID.Keys);
    }

    [Fact]
    public void A_requested_scene_is_entered_only_after_the_profile_has_loaded()
    {
        using var game = new WholeGame();
        // The request has to be in place before the start, as loading decides where to go.
        LaunchScene.Request("GasStation");
        game.Start();

        game.Await(() => ConfigCampaign.Instance is not null);
        // The configuration has just appeared and the scene has not changed yet, which proves the
        // order.
        Assert.Equal("Menu", Scenes.CurrentName);
        game.Until(() => Scenes.CurrentName == "GasStation");

        Assert.NotEqual("Loading", WholeGame.Screen);
    }

    /// <summary>Takes every request, and answers none.</summary>
    private sealed class SilentNetwork : HttpMessageHandler
    {
        public EngineHost ConnectTo(EngineHost host) =>
            host with { Http = this, Reachability = () => Reachability.LocalNetwork };

        /// <summary>
        /// Nothing completes the source, so the caller's cancellation is the one way out of this
        /// task.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel);
    }
}
