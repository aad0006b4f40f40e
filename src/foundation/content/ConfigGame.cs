using Nexo;

namespace ZarnLibs;

/// <summary>The settings of content delivery and localization.</summary>
public sealed class ConfigGame : DataAsset
{
    /// <summary>The server folder that is used until a start-up check names another.</summary>
    private const string DefaultDataVersion = "1";

    /// <summary>The built-in asset; null while it is missing.</summary>
    public static ConfigGame? Instance => BuiltInAssets.Load<ConfigGame>(nameof(ConfigGame));

    /// <summary>The folder that bundles are fetched from. Until it is set, it follows the settings' host.</summary>
    [Saved]
    public string Url
    {
        get => field ?? UrlOf(BuildInfo.CdnServer, DefaultDataVersion);
        set;
    }

    [Saved]
    public string BundleManifestName { get; set; } = "AssetBundles";

    [Saved]
    public string Bundle_Ext { get; set; } = ".kbx";

    /// <summary>The start-up check asks the server which folder to use, and rewrites <see cref="Url"/>.</summary>
    [Saved]
    public bool UseBuildUrl { get; set; } = true;

    /// <summary>Without effect: downloads are not retried.</summary>
    [Saved]
    public uint Download_Retry { get; set; } = 1;

    /// <summary>Without effect: downloads are not limited in number.</summary>
    [Saved]
    public uint Number_Download_Jobs { get; set; } = 3;

    /// <summary>Texts come from one table per language, not from one tab-separated text.</summary>
    [Saved]
    public bool UsePO { get; set; } = true;

    [Saved]
    public string LanguageResPath { get; set; } = "languages";

    /// <summary>The asset, for code that cannot go on without it.</summary>
    internal static ConfigGame Required => BuiltInAssets.Require<ConfigGame>(nameof(ConfigGame));

    internal static string UrlOf(string server, string version) => $"https://{server.TrimEnd('/')}/{version}";
}
