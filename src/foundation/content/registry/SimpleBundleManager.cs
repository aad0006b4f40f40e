using Nexo;

namespace ZarnLibs;

/// <summary>Knows the folder of the battle's bundles, and opens level bundles from it.</summary>
public static class SimpleBundleManager
{
    public const string assetBundleFolder = "AssetBundles";

    [ConfigVar(
        Name = "res.runtimebundlepath",
        DefaultValue = assetBundleFolder,
        Flags = ConfigVars.Flags.ServerInfo,
        Description = "Asset bundle folder")]
    public static readonly GameStatic<ConfigVars?> m_runtimeBundlePath = new();

    private static readonly GameStatic<Dictionary<string, AssetBundle>> m_levelBundles = new(() => []);

    /// <summary>There is nothing to prepare.</summary>
    public static void Init()
    {
    }

    /// <summary>The bundle folder. Unless it is absolute, it counts from the game's streaming folder.</summary>
    public static string GetRuntimeBundlePath() => m_runtimeBundlePath.Value?.Value ?? assetBundleFolder;

    /// <summary>Opens a bundle once, whatever the case of its name. A failure is logged and gives null.</summary>
    public static AssetBundle? LoadLevelAssetBundle(string name)
    {
        var key = name.ToLowerInvariant();
        try
        {
            return m_levelBundles.Value.GetValueOrDefault(key) ?? (m_levelBundles.Value[key] = Open(name));
        }
        catch (ContentException error)
        {
            DebugLog.Error($"Cannot open the level bundle \"{name}\": {error.Message}");
            return null;
        }
    }

    /// <summary>Level bundles stay open for as long as the game runs.</summary>
    public static void ReleaseLevelAssetBundle(string name)
    {
    }

    internal static AssetBundle Open(string name) =>
        AssetBundle.FromFile(Path.Combine(Engine.Current.Host.StreamingFolder, $"{GetRuntimeBundlePath()}/{name}"));
}
