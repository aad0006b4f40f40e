/*
 * Builds the game and the content server that the delivery tests share. Publish puts bundles and a
 * manifest with their hashes on the loopback server, Fetch drives the game until a bundle loads or
 * fails, and Relaunch restarts the game while the server keeps its replies. A bundle is a zip with
 * one text file, made the same way for the shipped folder and for the server, so equal notes have
 * equal hashes.
 */
using System.IO.Compression;
using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs.Tests;

/// <summary>
/// A game that ships the bundles "local" and "both" and knows of "remote", with an HTTPS content server that has
/// nothing on it yet. Each bundle holds a text named "note".
/// </summary>
internal sealed class DeliveryGame : HeadlessGame
{
    public const string Root = "/QRT/live/Android";

    /// <summary>
    /// Mode is given both as a number and as a name. The text in local/note.txt differs from the
    /// note in the shipped bundle, which shows which of the two was read.
    /// </summary>
    private static readonly (string File, string Text)[] builtIn =
    [
        ("ConfigGame.json", """{ "type": "ConfigGame" }"""),
        ("DataVersions.txt", """{ "dataVersion": "1" }"""),
        ("BundlesConfig.txt", """
            { "remote": { "Size": 2097152, "Mode": 0 }, "local": { "Mode": 1 }, "both": { "Mode": "All" } }
            """),
        ("local/note.txt", "built in"),
        ("broken.json", "{"),
    ];

    /// <param name="without">A built-in file to leave out.</param>
    public DeliveryGame(string? without = null)
        : this(new LoopbackServer(tls: true), without)
    {
    }

    /// <summary>
    /// The base constructor takes the server's Trusted value, so the server has to exist first; the
    /// public constructor makes it and hands it on.
    /// </summary>
    private DeliveryGame(LoopbackServer server, string? without)
        : base(server.Trusted, [.. builtIn.Where(file => file.File != without)])
    {
        Server = server;
        File.WriteAllBytes(Shipped("local"), Bundle("shipped"));
        File.WriteAllBytes(Shipped("both"), Bundle("shipped"));
        // The notes have to match the two files above, or the shipped manifest would list wrong
        // hashes.
        File.WriteAllBytes(Shipped("AssetBundles"), Manifest(("local", "shipped"), ("both", "shipped")));
        Install();
    }

    public LoopbackServer Server { get; }

    public BundleSystem Bundles => BundleSystem.Instance;

    /// <summary>The names of the bundles that have a file in the cache, once for each file.</summary>
    public IEnumerable<string> Cached => Directory.GetFiles(Engine.Host.ProfileFolder, "*", SearchOption.AllDirectories)
        .Select(file => Directory.GetParent(file)!)
        .Where(folder => folder.FullName != Engine.Host.ProfileFolder && folder.Name != "AssetBundles")
        .Select(folder => folder.Name);

    public static string PathOf(string bundle, string version = "1") => $"{Root}/{version}/{bundle}.kbx";

    public static byte[] Bundle(string text, string file = "note.txt")
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // Without compression the text stands as it is in the bytes, which the test that flips
            // a bit relies on.
            var entry = zip.CreateEntry(file, CompressionLevel.NoCompression);
            // A fixed time keeps the zip the same on each call; the current time would change the
            // hash.
            entry.LastWriteTime = new DateTime(2030, 1, 1);
            using var writer = new StreamWriter(entry.Open());
            writer.Write(text);
        }

        return bytes.ToArray();
    }

    public static byte[] Manifest(params (string Name, string Note)[] bundles)
    {
        // The hash comes from the note and not from what the server holds, so a test can serve
        // other bytes and cause a mismatch.
        var hashes = bundles.ToDictionary(
            bundle => $"{bundle.Name}.kbx", bundle => BundleHash.Of(Bundle(bundle.Note)).ToString());
        var json = JsonConvert.SerializeObject(new { type = nameof(BundleManifest), Bundles = hashes });
        return Bundle(json, $"{BundleManifest.AssetName}.json");
    }

    public string Shipped(string bundle) => Path.Combine(Engine.Host.StreamingFolder, $"{bundle}.kbx");

    public void Publish(params (string Name, string Note)[] bundles) => PublishIn("1", bundles);

    public void PublishIn(string version, params (string Name, string Note)[] bundles)
    {
        // Replaces the whole manifest: a bundle published earlier keeps its reply but is no longer
        // listed.
        Server[PathOf("AssetBundles", version)] = Reply.Bytes(Manifest(bundles));
        foreach (var (name, note) in bundles)
        {
            Server[PathOf(name, version)] = Reply.Bytes(Bundle(note));
        }
    }

    /// <summary>Downloads a bundle, and gives its note or else the message of its error.</summary>
    public string Fetch(string name)
    {
        var entry = Bundles.GetBundle(name);
        string? outcome = null;
        Bundles.OnBundle(entry).Subscribe(
            _ => { }, error => outcome = error.Message, () => outcome = entry.Value!.Load<TextAsset>("note")!.Text);
        Await(() => outcome is not null);
        Assert.Equal(entry.Value is null ? DownloadPhase.Fail : DownloadPhase.None, entry.Phase);
        return outcome!;
    }

    public void Relaunch()
    {
        Restart();
        Install();
    }

    public override void Dispose()
    {
        // A test may have disposed the server already to take it away, so this can be the second
        // call.
        Server.Dispose();
        base.Dispose();
    }

    private void Install()
    {
        GameSettings.Current = new GameSettings { ContentHost = Server.Host };
        Systems.Get().Install<BundleSystem>().Install<ResourceSystem>().Setup();
    }
}
