using Nexo;

namespace ZarnLibs;

/// <summary>
/// Loads assets by name, from a loaded bundle or from the built-in assets, and remembers each for good. A bundle's
/// asset is from then on also known by its own name alone, unless another asset has that name already.
/// </summary>
public sealed class ResourceSystem : ISystem
{
    private readonly Dictionary<string, Asset?> dict = [];
    private readonly Dictionary<(string Bundle, string Asset), Asset?> fromBundles = [];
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

        return (dict.TryGetValue(name, out var known) ? known : dict[name] = TryRead<T>(name, null)) as T;
    }

    /// <summary>Null while the bundle is not loaded; that is not remembered.</summary>
    public T? Load<T>(string bundleName, string assetName)
        where T : Asset
    {
        // By both names: every bundle that brings texts has an "en", and so has the game itself.
        var key = (Bundle: bundleName.ToLowerInvariant(), Asset: assetName);
        if (!fromBundles.TryGetValue(key, out var asset) && bundles?.GetBundle(key.Bundle).Value is { } bundle)
        {
            asset = fromBundles[key] = TryRead<T>(assetName, bundle);
            if (asset is not null && dict.GetValueOrDefault(assetName) is null)
            {
                dict[assetName] = asset;
            }
        }

        return asset as T;
    }

    private static T? Read<T>(string name, AssetBundle? bundle)
        where T : Asset =>
        bundle is null ? BuiltInAssets.Load<T>(name) : bundle.Load<T>(name);

    private static Asset? TryRead<T>(string name, AssetBundle? bundle)
        where T : Asset
    {
        try
        {
            // Asking for the wrong type must not hide the asset from those who ask for the right one.
            return Read<T>(name, bundle) ?? Read<Asset>(name, bundle);
        }
        catch (ContentException error)
        {
            DebugLog.Error($"Cannot load \"{name}\": {error.Message}");
            return null;
        }
    }
}
