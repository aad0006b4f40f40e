/*
 * Gives each file under resources/ a bundle of its own, keyed by its path without the extension.
 * The constructor reads the files and reports name clashes or a missing root asset. Referable then
 * answers lookups of single assets, and PackInto zips them all into the output.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>Packs content/resources/: the registry bundle, and one named by GUID for each other asset.</summary>
internal sealed class ResourceBundles
{
    private const string RootPath = "Client";
    private const string RegistryFile =
        $"{ContentFiles.Streaming}{SimpleBundleManager.assetBundleFolder}/{BundledResourceManager.ClientRegistry}";

    private readonly SortedDictionary<string, IAssetFiles> bundles = new(StringComparer.Ordinal);

    public ResourceBundles(ContentFiles content, BuildReport report)
    {
        var files = content.Under(ContentFiles.Resources);
        foreach (var file in files.Paths)
        {
            var alone = new Dictionary<string, byte[]> { [Path.GetFileName(file)] = files.Read(file) };
            // "ui/icon.json" and "ui/icon.png" both become "ui/icon": the first in ordinal order
            // is kept and the second reported. Inside its bundle a file has only its bare name,
            // without folders.
            if (!bundles.TryAdd(Path.ChangeExtension(file, null), new MemoryAssetFiles(alone)))
            {
                report.Errors([new(file, "", "another resource is loaded by the same name")], ContentFiles.Resources);
            }
        }

        // Having no resources at all is fine; having some without the root is an error.
        if (bundles.Count > 0 && !bundles.ContainsKey(RootPath))
        {
            const string Rule = $"no resource can be loaded without this {nameof(AssetRegistryRoot)}";
            report.Errors([new($"{RootPath}.json", "", Rule)], ContentFiles.Resources);
        }
    }

    /// <summary>Each bundle's one file, by the asset's path.</summary>
    public IReadOnlyDictionary<string, IAssetFiles> Bundles => bundles;

    /// <summary>Null when a reference to that path would lead nowhere.</summary>
    public IAssetFiles? Referable(string path) => path == RootPath ? null : bundles.GetValueOrDefault(path);

    public void PackInto(Dictionary<string, byte[]> built)
    {
        foreach (var (path, files) in bundles)
        {
            // The root asset takes the registry's own path, and the others go below it, named by
            // the GUID derived from their path.
            var below = path == RootPath ? "" : $"{BundledResourceManager.AssetFolderSuffix}/{WeakBase.GuidOf(path)}";
            built.Add(RegistryFile + below, BundleFile.Pack(files));
        }
    }
}
