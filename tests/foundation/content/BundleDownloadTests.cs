/*
 * Checks how single bundles are fetched, verified, cached, cancelled and refused, against the
 * loopback server of DeliveryGame. A typical test publishes notes, calls Fetch and compares the
 * note or error message it gets, then looks at the server's hits and the cached files. Relaunch
 * starts the game again over the same server and profile, which tells a cached bundle from a new
 * download. Where timing matters, a test works on the entry itself and steps the game with Await
 * and Seconds.
 */
using Nexo;
using static ZarnLibs.Tests.DeliveryGame;

namespace ZarnLibs.Tests;

public sealed class BundleDownloadTests : IDisposable
{
    private readonly DeliveryGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bundle_is_downloaded_once_until_the_server_has_another_version()
    {
        game.Publish(("remote", "first"));
        Assert.Equal("first", game.Fetch("remote"));
        Assert.Equal((2, BuildInfo.BuildNumber), (game.Bundles.BundleManifestVersion, game.Bundles.BuildVersion));
        // The size is the 2097152 bytes listed in BundlesConfig, divided by 1048576, and not that
        // of the tiny file sent.
        Assert.Equal(2f, game.Bundles.GetBundle("remote").downloadedSizeMb);

        game.Relaunch();
        Assert.Equal("shipped", game.Fetch("local"));
        Assert.True(game.Bundles.GetBundle("remote").IsCached);
        Assert.Equal("first", game.Fetch("remote"));
        Assert.Equal(1, game.Server.Hits(PathOf("remote")));

        game.Publish(("remote", "second"));
        game.Relaunch();
        Assert.Equal("second", game.Fetch("remote"));
        // Cached gives one name per file, so a single name shows that the second version took the
        // place of the first.
        Assert.Equal(["remote"], game.Cached);
    }

    [Theory]
    [InlineData("shipped", 0)]
    [InlineData("newer", 1)]
    public void A_shipped_bundle_is_downloaded_only_when_the_server_has_another(string note, int downloads)
    {
        game.Publish(("both", note));

        Assert.Equal(note, game.Fetch("both"));
        Assert.Equal(downloads, game.Server.Hits(PathOf("both")));
    }

    [Theory]
    [InlineData("missing", "Network error HTTP 404")]
    [InlineData("cut off", "Network error ")]
    [InlineData("no zip", "Bundle not found https://")]
    [InlineData("another version", "Bundle not found https://")]
    public void A_bad_download_fails_or_falls_back_and_is_never_cached(string fault, string error)
    {
        game.Publish(("remote", "new"), ("both", "new"));
        // The manifest keeps the hash of the new note, so even the last case, a readable zip with
        // the old note, is refused. The bundle both has a shipped copy to fall back on, remote has
        // none.
        game.Server[PathOf("remote")] = game.Server[PathOf("both")] = fault switch
        {
            "missing" => Reply.NotFound,
            "cut off" => Reply.CutOff(Bundle("new")),
            "no zip" => Reply.Text("<html>Sign in to use this network</html>"),
            _ => Reply.Bytes(Bundle("old")),
        };

        Assert.StartsWith(error, game.Fetch("remote"));
        Assert.Equal("shipped", game.Fetch("both"));
        Assert.Null(game.Bundles.GetBundle("both").Error);
        Assert.Equal(new string('0', 32), PreferenceStore.GetText("both_Hash256"));
        Assert.Empty(game.Cached);

        game.Publish(("remote", "new"));
        Assert.Equal("new", game.Fetch("remote"));
    }

    [Fact]
    public void A_flipped_bit_is_noticed_without_a_hash_and_in_the_cache()
    {
        var damaged = Bundle("payload");
        // The note is stored uncompressed, so its bytes can be found in the zip; flipping the
        // lowest bit turns p into q. The zip's own checksum then no longer fits, which is all
        // there is to go by for unlisted, as the manifest has no hash for it.
        damaged[damaged.AsSpan().IndexOf("payload"u8)] ^= 1;
        game.Publish(("remote", "payload"));
        game.Server[PathOf("unlisted")] = Reply.Bytes(damaged);
        Assert.StartsWith("Bundle not found ", game.Fetch("unlisted"));

        game.Fetch("remote");
        var folder = Path.Combine(game.Engine.Host.ProfileFolder, "cache", "bundles", "remote");
        File.WriteAllBytes(Directory.GetFiles(folder).Single(), damaged);
        game.Relaunch();
        Assert.Equal("payload", game.Fetch("remote"));
    }

    [Fact]
    public void A_download_is_cancelled_after_thirty_seconds_without_progress()
    {
        using var gate = new SemaphoreSlim(0);
        game.Publish(("remote", "slow"));
        game.Server[PathOf("remote")] = Reply.Trickle(Bundle("slow"), gate);
        var entry = game.Bundles.Download("remote");
        game.Await(() => game.Server.Hits(PathOf("remote")) == 1);

        // Each released piece restarts the count, so three waits of 29 seconds, 87 in total,
        // cancel nothing. Progress has to be seen before the clock moves, or the wait would count
        // towards the piece before.
        for (var i = 0; i < 3; i++)
        {
            var before = entry.downloadProgress;
            gate.Release();
            game.Await(() => entry.downloadProgress > before);
            game.Seconds(29);
            Assert.True(entry.IsDownloading);
        }

        // The last piece is now 30.1 seconds old, just over the limit. The True that ends the
        // message marks a timeout; a cancel on request ends in False.
        game.Seconds(1.1);
        Assert.True(entry.IsDownloadFailed);
        Assert.Matches(@"^Canceled https://\S+/remote\.kbx 30\S* True$", entry.Error!.Message);
        Assert.Empty(game.Cached);
    }

    [Theory]
    [InlineData(DownloadPhase.InQueue, "^Canceled remote$")]
    [InlineData(DownloadPhase.Donwloading, @"^Canceled https://\S+/remote\.kbx \S+ False$")]
    public void A_cancelled_download_says_so_caches_nothing_and_can_be_asked_for_again(DownloadPhase at, string error)
    {
        game.Publish(("remote", "note"));
        game.Server[PathOf("remote")] = Reply.Silence;
        var entry = game.Bundles.GetBundle("remote");
        Exception? failure = null;
        game.Bundles.OnBundle(entry).Subscribe(_ => { }, reported => failure = reported);
        // For InQueue the condition holds at once, so the entry is cancelled before its turn
        // comes; otherwise the silent server keeps the download open after the request has
        // arrived.
        game.Await(() => at == DownloadPhase.InQueue || game.Server.Hits(PathOf("remote")) == 1);
        Assert.Equal(at, entry.Phase);

        // Setting the phase back to None is the request to cancel; the observer hears of it later,
        // hence the wait.
        entry.Phase = DownloadPhase.None;
        game.Await(() => failure is not null);

        Assert.StartsWith("Canceled ", failure!.Message);
        Assert.Matches(error, (entry.Error ?? failure).Message);
        Assert.Empty(game.Cached);
        game.Publish(("remote", "note"));
        Assert.Equal("note", game.Fetch("remote"));
    }

    [Fact]
    public void A_missing_local_copy_fails_with_its_name()
    {
        File.Delete(game.Shipped("local"));
        File.Delete(game.Shipped("both"));

        Assert.Contains("local.kbx: there is no such file", game.Fetch("local"));
        Assert.Contains("both.kbx: there is no such file", game.Fetch("both"));
    }

    [Theory]
    [InlineData("../streaming/local")]
    [InlineData("/tmp/escape")]
    [InlineData("..")]
    [InlineData("a\\b")]
    [InlineData("remote.kbx?x=")]
    public void A_hostile_name_reaches_neither_the_disk_nor_the_server(string name)
    {
        // The manifest lists the odd name too, and remote must still load beside it. That fetch
        // also gets start-up out of the way, so that a later request could only be due to the
        // name.
        game.Publish((name, "evil"), ("remote", "good"));
        Assert.Equal("good", game.Fetch("remote"));
        var requests = game.Server.Requests.Count;

        Assert.Contains("cannot be the name of a bundle", game.Fetch(name));
        // Registers the name as a local bundle, so that the way to the shipped files is tried as
        // well.
        game.Bundles.GetBundle(name, new BundleHdr(0, BundleMode.Local));
        Assert.Contains("cannot be the name of a bundle", game.Fetch(name));
        Assert.Equal(requests, game.Server.Requests.Count);
        Assert.Equal(["remote"], game.Cached);
    }

    [Fact]
    public void An_entry_completes_its_observers_only_when_it_was_loaded_before()
    {
        game.Publish(("remote", "note"));
        var entry = game.Bundles.GetBundle("remote");
        entry.Subscribe(BundleSystem.GetDebugLogger("early"));
        game.Fetch("remote");
        entry.Subscribe(BundleSystem.GetDebugLogger("late"));

        Assert.Contains("early=0%", game.Log.Lines);
        // The early observer gets its last progress but no completion, unlike one added through
        // OnBundle, on whose completion Fetch relies.
        Assert.Equal(["early=1%", "late=1%", "late Download done!!!!"], game.Log.Lines.TakeLast(3));
    }
}
