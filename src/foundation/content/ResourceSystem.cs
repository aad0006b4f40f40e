using Nexo;

namespace ZarnLibs;

/// <summary>
/// Loads assets by name, from a loaded bundle or from the built-in assets, and remembers each for good. A bundle's
/// asset is remembered by its own name alone, so that name must be unique across the bundles.
/// </summary>
public sealed class ResourceSystem : ISystem
{
    private readonly Dictionary<string, Asset?> dict = [];
    private BundleSystem? bundles;

    public ResourceSystem() => ServiceInstance<ResourceSystem>.Value = this;

    public static ResourceSystem Instance => ServiceInstance<ResourceSystem>.Value;

    public bool IsReady => true;

    internal UserContext? userContext { get; private set; }

    public static T? GetResource<T>(string bundleName, string assetName)
        where T : Asset =>
        Instance.Load<T>(bundleName, assetName);

    public void Setup()
    {
        userContext = UserContext.Instance;
        bundles = ServiceInstance<BundleSystem>.OrNull;
    }

    /// <summary>
    /// "bundle/asset" from that bundle if it is loaded, else the built-in asset at the path, else null.
    /// </summary>
    public T? Load<T>(string name)
        where T : Asset
    {
        if (name.Split('/') is [var bundleName, .., var assetName] && Load<T>(bundleName, assetName) is { } asset)
        {
            return asset;
        }

        return dict.TryGetValue(name, out var known) ? known as T : Remember<T>(name, null);
    }

    /// <summary>Null while the bundle is not loaded; that is not remembered.</summary>
    public T? Load<T>(string bundleName, string assetName)
        where T : Asset
    {
        if (bundles is null)
        {
            return null;
        }

        if (dict.TryGetValue(assetName, out var known))
        {
            return known as T;
        }

        return bundles.GetBundle(bundleName.ToLowerInvariant()).Value is { } bundle
            ? Remember<T>(assetName, bundle)
            : null;
    }

    private static T? Read<T>(string name, AssetBundle? bundle)
        where T : Asset =>
        bundle is null ? BuiltInAssets.Load<T>(name) : bundle.Load<T>(name);

    private T? Remember<T>(string name, AssetBundle? bundle)
        where T : Asset
    {
        Asset? asset = null;
        try
        {
            // Asking for the wrong type must not hide the asset from those who ask for the right one.
            asset = Read<T>(name, bundle) ?? Read<Asset>(name, bundle);
        }
        catch (ContentException error)
        {
            DebugLog.Error($"Cannot load \"{name}\": {error.Message}");
        }

        dict[name] = asset;
        return asset as T;
    }
}
