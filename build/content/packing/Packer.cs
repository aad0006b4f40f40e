/*
 * Assembles the complete build output as a dictionary from path to bytes, without touching the
 * disk. Each content bundle is zipped once, and its size and mode go into a config file inside the
 * built-in content. The finished bundles are then shared out by mode between the streaming folder
 * and the versioned server folder, and AddFolder gives each a manifest and a version bundle of its
 * own.
 */
using Newtonsoft.Json;
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>Lays the content out as the game and a content host hold it.</summary>
internal static class Packer
{
    private const string Licenses = "licenses/";
    private const string Hosted = "hosted/";
    private const string ServerVersionBundle = "bundle_server_version";

    /// <summary>The built files, by their paths in the output folder.</summary>
    public static Dictionary<string, byte[]> Pack(ContentFiles content, BundlePlan plan, BuildReport report)
    {
        // Zipping runs in parallel, while AsOrdered keeps the plan's order, so the JSON made from
        // this array comes out the same each time.
        var bundles = plan.Names.AsParallel().AsOrdered()
            .Select(name => new Bundle(
                name, plan.ModeOf(name), BundleFile.Pack(content.Under($"{ContentFiles.Bundles}{name}/"))))
            .ToArray();
        Bundle[] Without(BundleMode mode) => Array.FindAll(bundles, bundle => bundle.Mode != mode);

        var headers = bundles.ToDictionary(
            bundle => bundle.Name, bundle => new BundleHdr(bundle.Bytes.Length, bundle.Mode));
        // Both config files must be in the content before the built-in bundle is packed below, or
        // it would lack them.
        content.AddBuilt(ContentFiles.BuiltIn + "BundlesConfig.txt", Json(headers), report);
        content.AddBuilt(ContentFiles.BuiltIn + "DataVersions.txt", Json(new DataVersion(plan.Version)), report);

        // List returns drawings too, so they are filtered out by hand here; Under, used for the
        // bundles, does that itself.
        var built = content.List(ContentFiles.Streaming).Concat(content.List(Licenses))
            .Concat(content.List(Hosted).Where(path => !ContentFiles.IsDrawing(path)))
            .ToDictionary(path => path, content.Read);
        built["builtin" + BundleFile.Extension] = BundleFile.Pack(content.Under(ContentFiles.BuiltIn));
        // Each folder leaves out one mode: CDN bundles are not in streaming, and Local ones are
        // not on the server.
        AddFolder(built, ContentFiles.Streaming, plan, Without(BundleMode.CDN));
        AddFolder(built, $"server/{plan.Version}/", plan, Without(BundleMode.Local));
        return built;
    }

    /// <summary>
    /// Some bundles, the manifest that lists them, and the bundle that names the current server folder.
    /// </summary>
    private static void AddFolder(Dictionary<string, byte[]> built, string folder, BundlePlan plan, Bundle[] bundles)
    {
        // Add throws on a path that is taken, for instance by a hand-written streaming file of the
        // same name.
        void Add(string name, byte[] bytes) => built.Add(folder + name + BundleFile.Extension, bytes);

        foreach (var bundle in bundles)
        {
            Add(bundle.Name, bundle.Bytes);
        }

        // The hash is of the packed zip, so it changes with any byte of the bundle.
        var hashes = bundles.ToDictionary(
            bundle => bundle.Name + BundleFile.Extension, bundle => BundleHash.Of(bundle.Bytes).ToString());
        // The property names of this object become the JSON keys, so renaming one changes the
        // manifest.
        var manifest = Json(new { type = nameof(BundleManifest), Bundles = hashes });
        Add(new ConfigGame().BundleManifestName, BundleFile.Pack($"{BundleManifest.AssetName}.json", manifest));
        var version = Json(new BundleVersion(plan.Version));
        Add(ServerVersionBundle, BundleFile.Pack($"{ServerVersionBundle}.json.txt", version));
    }

    private static string Json(object value) => JsonConvert.SerializeObject(value);

    private sealed record Bundle(string Name, BundleMode Mode, byte[] Bytes);
}
