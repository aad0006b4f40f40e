/*
 * Starts the game against HTTP handlers that return nonsense or never finish a reply, and checks
 * that the main menu still appears. Start wires the handler in, reports the network as reachable
 * so that requests are made, and returns once the tutorial is switched off.
 */
using System.IO.Pipelines;
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>Start-up against a server that takes every request, and has no good answer.</summary>
public sealed class BrokenServerTests
{
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Sign in to use this network</html>")]
    public void The_menu_comes_when_the_server_talks_nonsense(string nonsense)
    {
        using var server = new Server(() => new StringContent(nonsense));
        using var game = Start(server);

        game.Until(() => WholeGame.Screen == "MainMenu");
    }

    [Fact]
    public void The_menu_comes_when_a_reply_trickles_in_for_ever()
    {
        var reply = new Pipe();
        var requests = 0;
        // The first request gets the pipe that the test feeds. Later ones get pipes that nobody
        // writes to, so their bodies never end.
        using var server = new Server(() =>
            new StreamContent((Interlocked.Increment(ref requests) == 1 ? reply : new Pipe()).Reader.AsStream()));
        using var game = Start(server);
        var manifest = ZarnLibs.BundleSystem.Instance.GetManifestBundle();
        game.Until(() => manifest.IsDownloading);

        for (var second = 0; second < 15 && WholeGame.Screen != "MainMenu"; second++)
        {
            var progress = manifest.downloadProgress;
            reply.Writer.AsStream().WriteByte(0);
            // Waiting for the progress to move proves that each byte arrived before another second
            // passes. The download is thus never idle for long, and a timeout on silence alone
            // would not end it.
            game.Await(() => manifest.downloadProgress > progress);
            game.Seconds(1);
        }

        Assert.Equal("MainMenu", WholeGame.Screen);
    }

    private static HeadlessGame Start(Server server)
    {
        var game = new HeadlessGame(host =>
            BuiltContent.Host(host) with { Http = server, Reachability = () => Reachability.LocalNetwork });
        game.Engine.Start();
        game.Until(() => MultiFlowTutorial.Instance is not null);
        // The instance exists only after start-up has begun, hence the wait above.
        MultiFlowTutorial.Instance!.EnableTutorial = false;
        return game;
    }

    private sealed class Server(Func<HttpContent> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(new HttpResponseMessage { Content = answer() });
    }
}
