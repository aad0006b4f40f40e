using Nexo;

namespace ZarnLibs;

/// <summary>
/// Loads one battle's assets by GUID, each from a bundle of its own, and holds the registries of a registry bundle.
/// </summary>
public sealed class BundledResourceManager
{
    /// <summary>The registry that the content build makes.</summary>
    public const string ClientRegistry = "BundledResources/Client";

    /// <summary>After a registry's name, it names the folder of that registry's per-asset bundles.</summary>
    public const string AssetFolderSuffix = "_Assets";

    /// <summary>The game has no editor and always reads bundles, so this changes nothing.</summary>
    [ConfigVar(
        Name = "resources.forcebundles", DefaultValue = "0", Description = "Force use of bundles even in editor")]
    public static readonly GameStatic<ConfigVars?> forceBundles = new();

    [ConfigVar(Name = "resources.verbose", DefaultValue = "0", Description = "Verbose logging about resources")]
    public static readonly GameStatic<ConfigVars?> verbose = new();

    private readonly Dictionary<Type, DataAsset> m_assetRegistryMap = [];
    private readonly Dictionary<string, SingleResourceBundle> m_singleResourceBundles = [];
    private AssetRegistryRoot? m_assetRegistryRoot;
    private AssetBundle? m_assetRegistryRootBundle;
    private string m_assetResourceFolder = "";

    /// <exception cref="ContentException">The registry bundle cannot be opened.</exception>
    public BundledResourceManager(string registryName)
    {
        m_assetRegistryRootBundle = SimpleBundleManager.Open(registryName);
        m_assetRegistryRoot = m_assetRegistryRootBundle.LoadAll<AssetRegistryRoot>() is [var only] ? only : null;
        if (m_assetRegistryRoot is null)
        {
            return;
        }

        foreach (var registry in m_assetRegistryRoot.assetRegistries.OfType<DataAsset>())
        {
            m_assetRegistryMap.Add(registry.GetType(), registry);
        }

        m_assetResourceFolder = registryName + AssetFolderSuffix;
    }

    public static string GetBundlePath() => SimpleBundleManager.GetRuntimeBundlePath();

    /// <summary>The registry of exactly this type, or null.</summary>
    public T? GetResourceRegistry<T>()
        where T : DataAsset =>
        m_assetRegistryMap.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The first asset of the GUID's bundle, which is opened once. Null for an empty bundle or GUID.</summary>
    /// <exception cref="ContentException">The bundle cannot be opened, or its asset is broken.</exception>
    public Asset? LoadSingleAssetResource(string guid)
    {
        if (guid.Length == 0)
        {
            return null;
        }

        if (!m_singleResourceBundles.TryGetValue(guid, out var single))
        {
            var bundle = BundleName.IsSafe(guid)
                ? SimpleBundleManager.Open($"{m_assetResourceFolder}/{guid}")
                : throw new ContentException(guid, "this is not an asset's GUID");
            single = new SingleResourceBundle(bundle, bundle.LoadAll<Asset>() is [var first, ..] ? first : null);
            m_singleResourceBundles.Add(guid, single);
        }

        return single.asset;
    }

    /// <summary>For an asset that the caller cannot do without.</summary>
    /// <exception cref="ContentException">It names the reference and says why there is no such asset.</exception>
    public T Require<T>(WeakBase reference)
        where T : Asset
    {
        try
        {
            return LoadSingleAssetResource(reference.guid) as T
                ?? throw new ContentException(reference.guid, $"there is no {typeof(T).Name} of this GUID");
        }
        catch (ContentException error)
        {
            throw new ContentException($"The resource \"{reference}\"", error.Message);
        }
    }

    /// <summary>Closes every bundle. What was loaded from them stays usable.</summary>
    public void Shutdown()
    {
        foreach (var single in m_singleResourceBundles.Values)
        {
            single.bundle.Unload();
        }

        m_assetRegistryRootBundle?.Unload();
        (m_assetRegistryRoot, m_assetRegistryRootBundle, m_assetResourceFolder) = (null, null, "");
        m_assetRegistryMap.Clear();
        m_singleResourceBundles.Clear();
    }

    private readonly record struct SingleResourceBundle(AssetBundle bundle, Asset? asset);
}
