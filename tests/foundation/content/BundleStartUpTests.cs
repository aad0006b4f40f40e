/*
 * Checks how the bundle system starts: which server folder it takes, which manifest it uses and
 * what still loads when a step fails. Each test makes its own DeliveryGame, because one of them
 * needs it without a built-in file. What is published, deleted or broken before a Fetch decides
 * the outcome; the shipped manifest and the one saved by an earlier run are there to fall back on.
 */
using Nexo;
using static ZarnLibs.Tests.DeliveryGame;

namespace ZarnLibs.Tests;

public sealed class BundleStartUpTests
{
    private const string Offline = "Can't connect to server.";

    [Fact]
    public void With_the_server_gone_the_shipped_copies_load_and_the_rest_fails()
    {
        using var game = new DeliveryGame();
        game.Server.Dispose();

        Assert.Equal(["shipped", "shipped", Offline], new[] { "local", "both", "remote" }.Select(game.Fetch));
        Assert.Contains("=============Cant load manifest , run offline mode!!!!!!!!!!!!!", game.Log.Lines);
    }

    [Fact]
    public void A_later_download_finds_a_server_that_has_come_back()
    {
        using var game = new DeliveryGame();
        var flags = new List<bool>();
        game.Bundles.OnSystemReady.Subscribe(flags.Add);
        Assert.Equal(Offline, game.Fetch("remote"));

        game.Publish(("remote", "back"));

        Assert.Equal("back", game.Fetch("remote"));
        // The failed fetch did not count as ready, and the data version is logged once over both
        // fetches.
        Assert.Equal([false, true], flags);
        Assert.Single(game.Log.Lines, "Data Ver: 1");
    }

    [Theory]
    [InlineData("gone", 0, "kept")]
    [InlineData("gone", 1, Offline)]
    [InlineData("no manifest", 0, "kept")]
    [InlineData("broken manifest", 0, "kept")]
    public void The_last_good_manifest_serves_the_build_that_fetched_it(string fault, int newerBuild, string outcome)
    {
        using var game = new DeliveryGame();
        game.Publish(("remote", "kept"));
        game.Fetch("remote");
        // Breaks the manifest in one of two ways: a zip without the manifest file, or the right
        // file with JSON that does not parse.
        game.Server[PathOf("AssetBundles")] =
            Reply.Bytes(Bundle("{", fault == "no manifest" ? "other.txt" : $"{BundleManifest.AssetName}.json"));
        if (fault == "gone")
        {
            game.Server.Dispose();
        }

        game.Relaunch();
        // Relaunch installs the system anew, so the number is raised after it and before the next
        // fetch. One build later the saved manifest no longer counts, and remote fails although it
        // was downloaded before.
        game.Bundles.BuildNumber += newerBuild;

        Assert.Equal(outcome, game.Fetch("remote"));
        Assert.Equal(2, game.Bundles.BundleManifestVersion);
    }

    /// <summary>
    /// A name with a slash, of dots alone or with percent signs is refused, and a missing or
    /// unreadable one counts for nothing; in each of these cases the folder stays at 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": "2.1" }""", "2.1")]
    [InlineData("""{ "version": "../../other" }""", "1")]
    [InlineData("""{ "version": ".." }""", "1")]
    [InlineData("""{ "version": "%2e%2e" }""", "1")]
    [InlineData("{}", "1")]
    [InlineData("[", "1")]
    public void The_server_may_name_another_folder_but_only_a_plain_one(string json, string folder)
    {
        using var game = new DeliveryGame();
        game.Server[PathOf("bundle_server_version")] = Reply.Bytes(Bundle(json, "bundle_server_version.json.txt"));
        game.PublishIn(folder, ("remote", "found"));

        Assert.Equal("found", game.Fetch("remote"));
        Assert.Equal($"{game.Server.Url}{Root}/{folder}", ConfigGame.Instance!.Url);
    }

    /// <summary>
    /// BundlesConfig is what gives local its mode; without it the shipped copy is not used, and the
    /// server has nothing to offer.
    /// </summary>
    [Theory]
    [InlineData("BundlesConfig", Offline)]
    [InlineData("DataVersions", "shipped")]
    [InlineData("AssetBundles", "shipped")]
    public void A_failed_check_says_why_and_the_queue_goes_on(string missing, string local)
    {
        using var game = new DeliveryGame(without: $"{missing}.txt");
        // AssetBundles has only a shipped file and the other two only a built-in text, so one of
        // the two removals does nothing in each case. File.Delete accepts a file that is not
        // there.
        File.Delete(game.Shipped(missing));

        Assert.Equal(local, game.Fetch("local"));
        Assert.Contains(missing, game.Log.TakeError());
        Assert.Equal(Offline, game.Fetch("remote"));
        game.Log.TakeErrors();
    }

    [Fact]
    public void Bundles_keep_their_modes_when_the_manifest_is_fetched_without_the_check()
    {
        using var game = new DeliveryGame();
        game.Publish(("local", "from the server"), ("both", "newer"));
        // Fetches the manifest directly, without the check. The modes must hold all the same:
        // local ignores the other note on the server, and both falls back to its shipped copy once
        // the server is gone.
        var routine = StepRoutine.Run(game.Bundles.DownloadManifestBundle(game.Bundles.GetManifestBundle()));
        game.Await(() => routine.IsDone);
        Assert.True(game.Bundles.IsReady);
        Assert.Equal("shipped", game.Fetch("local"));

        game.Server.Dispose();

        Assert.Equal("shipped", game.Fetch("both"));
    }
}
