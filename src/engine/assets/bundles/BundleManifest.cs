namespace Nexo;

/// <summary>Lists a set of bundles and the version of each. It is the one asset of a bundle of its own.</summary>
public sealed class BundleManifest : DataAsset
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>Each bundle's file name, with its extension, and the file's hash.</summary>
    [Saved]
    public Dictionary<string, BundleHash> Bundles
    {
        get;
        private set => field = value ?? throw new FormatException("expected an object");
    } = [];
}
