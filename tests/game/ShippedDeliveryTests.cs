/*
 * Loads every file of the built server folder into a loopback server and lets the game download
 * its bundles from there. The same fetch then runs again after a restart with the server gone, so
 * it can succeed only with what the game has kept. Both rounds run with and without fetching the
 * manifest first, since a download must work either way.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.Tests;

/// <summary>What the content builder lays out for a host, fetched by the game from a real server.</summary>
public sealed class ShippedDeliveryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_built_server_folder_delivers_its_bundles_and_they_outlast_the_server(bool asksForTheManifestFirst)
    {
        using var server = new LoopbackServer(tls: true);
        foreach (var file in Directory.GetFiles(BuiltContent.ServerFolder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(BuiltContent.ServerFolder, file).Replace('\\', '/');
            // The path below the server folder becomes the end of the address: 1/event_a.kbx is
            // served as /QRT/live/Android/1/event_a.kbx.
            server[$"/QRT/live/Android/{path}"] = Reply.Bytes(File.ReadAllBytes(file));
        }

        var settings = new GameSettings { ContentHost = server.Host };
        using var game = new HeadlessGame(host => server.Trusted(BuiltContent.Host(host)));
        FetchTheBundles();
        Assert.Single(server.Requests, request => request.Path.EndsWith("/chapter_3.kbx", StringComparison.Ordinal));
        // The event's bundle must load without any request to the server, while chapter_3 costs
        // exactly one.
        Assert.DoesNotContain(server.Requests, request => request.Path.Contains("event_a"));

        // The server has to go before the restart, or the second round could quietly download
        // again.
        server.Dispose();
        game.Restart();
        FetchTheBundles();

        void FetchTheBundles()
        {
            GameSettings.Current = settings;
            new SceneObject("Start-up").Add<App.SystemInstall>();
            var bundles = BundleSystem.Instance;
            if (asksForTheManifestFirst)
            {
                var manifest = StepRoutine.Run(bundles.DownloadManifestBundle(bundles.GetManifestBundle()));
                game.Await(() => manifest.IsDone);
                Assert.True(bundles.IsReady);
            }

            DownloadBundle[] entries = [bundles.Download("chapter_3"), bundles.Download("event_a")];
            game.Await(() => !entries.Any(entry => entry.IsQueued || entry.IsDownloading));

            Assert.All(entries, entry => Assert.Null(entry.Error));
            Assert.NotNull(ResourceSystem.Instance.Load<ConfigMissionDetail>("chapter_3/ConfigMissionDetail"));
            Assert.NotNull(ResourceSystem.Instance.Load<ConfigBatch>("event_a/MergeConfigs"));
        }
    }
}
