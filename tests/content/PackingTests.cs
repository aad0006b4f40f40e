/*
 * Checks how the build distributes bundles, what their manifests claim, and that equal sources
 * give equal bytes. Stocked writes one set of sources with three bundles, of which near is Local,
 * both is All and far has no mode of its own. After a build, AssertFolder compares a folder's
 * files with the hashes and version stored beside them, and the assets are read back through a
 * played game or straight from a bundle.
 */
using Newtonsoft.Json;
using Nexo;
using Nexo.Rendering;
using ZarnLibs;
using ZarnShooter.ContentBuilder;

namespace ZarnShooter.Content.Tests;

public sealed class PackingTests
{
    [Fact]
    public void BundlesLieWhereTheirModesSayUnderManifestsThatMatchThem()
    {
        using var shop = Stocked();
        // This leftover lies in the folder of version 6 while the sources say 7, so the build has
        // to remove it.
        shop.Write("artifacts/content/server/6/old.kbx", "of an earlier version");
        Assert.Empty(shop.Build());
        using var game = shop.Play();

        Assert.False(File.Exists(shop["artifacts/content/server/6/old.kbx"]));
        AssertFolder(Path.Combine(shop.Output, "streaming"), "both.kbx", "near.kbx");
        AssertFolder(Path.Combine(shop.Output, "server/7"), "both.kbx", "far.kbx");
        Assert.Equal(new DataVersion("7"), Parse<DataVersion>(BuiltInAssets.Load<TextAsset>("DataVersions")));
        var far = Path.Combine(shop.Output, "server/7/far.kbx");
        var headers = Parse<Dictionary<string, BundleHdr>>(BuiltInAssets.Load<TextAsset>("BundlesConfig"));
        // Far is not listed under modes and still comes out as CDN. Its header must carry the
        // exact length of the file on disk.
        Assert.Equal(new BundleHdr((int)new FileInfo(far).Length, BundleMode.CDN), headers["far"]);
        Assert.Equal((BundleMode.Local, BundleMode.All), (headers["near"].Mode, headers["both"].Mode));

        var picture = AssetBundle.FromFile(far).Load<Texture>("flag")!;
        Assert.Equal((8, 4), (picture.Width, picture.Height));
        // The rectangle covers the left 4 of 8 pixels, so x = 1 is red and x = 6 is fully
        // transparent.
        Assert.Equal((Color.FromBytes(255, 0, 0, 255), 0), (picture.GetPixel(1, 1), picture.GetPixel(6, 1).A));
        Assert.Equal("Chơi", BuiltInAssets.Require<Localization>("languages/vi").Group_Key["Play"][0].Values[0]);
    }

    [Fact]
    public void TheSameSourcesGiveTheSameBytesAnywhereAndAtAnyTime()
    {
        using var first = Stocked();
        using var second = Stocked();
        // The two shops have the same texts, but this file gets another write time, which must not
        // find its way into the output.
        File.SetLastWriteTimeUtc(second["content/bundles/near/note.txt"], new DateTime(2001, 2, 3));

        Assert.Empty(first.Build());
        Assert.Empty(second.Build());

        Assert.Equal(Hashes(first.Output), Hashes(second.Output));
    }

    /// <summary>
    /// Paths are made relative, so that the shops' own folders do not count, and sorted, since
    /// GetFiles promises no order. A renamed, missing or additional file therefore shows as well as
    /// a changed one.
    /// </summary>
    private static IEnumerable<(string, string)> Hashes(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (Path.GetRelativePath(folder, file), Hash.Of(File.ReadAllBytes(file))));

    private static Workshop Stocked()
    {
        var shop = new Workshop();
        shop.Write("content/bundles.json", """{ "version": "7", "modes": { "near": "Local", "both": "All" } }""");
        shop.Write("content/bundles/near/note.txt", "near");
        shop.Write("content/bundles/both/note.txt", "both");
        shop.Write("content/bundles/far/flag.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="4" height="4" fill="red"/></svg>
            """);
        shop.Write("content/texts/menu.json", """{ "Play": { "en": "Play", "vi": "Chơi" } }""");
        return shop;
    }

    private static void AssertFolder(string folder, params string[] bundles)
    {
        AssetBundle Open(string name) => AssetBundle.FromFile(Path.Combine(folder, name));

        // The two further files are the manifest and the version bundle, both opened below. Only
        // the folder itself is counted, without its subfolders.
        Assert.Equal(bundles.Length + 2, Directory.GetFiles(folder).Length);
        // The manifest's keys are file names with their extension, and its hashes are taken over
        // the whole bundle file.
        Assert.Equal(
            bundles.ToDictionary(name => name, name => BundleHash.Of(File.ReadAllBytes(Path.Combine(folder, name)))),
            Open("AssetBundles.kbx").Load<BundleManifest>(BundleManifest.AssetName)!.Bundles);
        var version = Open("bundle_server_version.kbx").Load<TextAsset>("bundle_server_version.json");
        Assert.Equal(new BundleVersion("7"), Parse<BundleVersion>(version));
    }

    /// <summary>
    /// A missing asset arrives as null and throws here, which fails the test that asked for it.
    /// </summary>
    private static T Parse<T>(TextAsset? json) => JsonConvert.DeserializeObject<T>(json!.Text)!;
}
