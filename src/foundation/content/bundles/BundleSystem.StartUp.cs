/*
 * Prepares the bundle system before the queue may run. Download starts CheckSystemReady, which
 * reads the shipped data, lets the server name its current folder if the settings ask for that,
 * and then fetches the manifest from that folder. The steps share ConfigGame's Url, from which
 * each download address is built, so the folder must be settled before the manifest is requested.
 * Update leaves the queue alone until isCheckingSystem is cleared at the end.
 */
using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs;

// The start-up check: what ships with the game, and which server folder holds the current bundles.
public sealed partial class BundleSystem
{
    private const string BundlesConfigName = "BundlesConfig";
    private const string DataVersionsName = "DataVersions";
    private const string ServerVersionName = "bundle_server_version";
    private const string ServerVersionAsset = ServerVersionName + ".json";

    private Dictionary<string, BundleHdr>? bundleConfig;
    private DataVersion? dataVersion;
    private BundleVersion? bundleVersion;

    /// <summary>The header of every bundle that this build knows.</summary>
    /// <exception cref="ContentException">The built-in text is missing or broken.</exception>
    public IReadOnlyDictionary<string, BundleHdr> GetBundleConfig(bool reload = false) =>
        bundleConfig is null || reload
            ? bundleConfig = Parse<Dictionary<string, BundleHdr>>(BuiltInAssets.Require<TextAsset>(BundlesConfigName))
            : bundleConfig;

    /// <summary>Finds the server's folder and manifest. The queue waits for it, and goes on however it ends.</summary>
    public IEnumerable<Wait> CheckSystemReady()
    {
        try
        {
            if (!TryReadShippedData())
            {
                yield break;
            }

            if (ConfigGame.Required.UseBuildUrl)
            {
                yield return Wait.For(FindServerFolder());
            }

            // Another caller may have run DownloadManifestBundle while the folder was being looked
            // up.
            if (!IsReady)
            {
                yield return Wait.For(DownloadManifestBundle(GetManifestBundle()));
            }

            if (GetManifestBundle().Value is not null)
            {
                DebugLog.Info("Have CDN TOO.....");
            }
        }
        finally
        {
            // In the finally block, so that an early exit also releases the queue. Bundles that
            // need the server then fail with an error instead of waiting forever.
            isCheckingSystem = false;
        }
    }

    private static T Parse<T>(TextAsset json)
    {
        try
        {
            // The text "null" deserializes to null without an exception. Both that and malformed
            // JSON become a ContentException, the one type that callers catch.
            return JsonConvert.DeserializeObject<T>(json.Text) ?? throw new ContentException(json.Name, "it is empty");
        }
        catch (JsonException error)
        {
            throw new ContentException(json.Name, error.Message);
        }
    }

    private static string FolderUrl(string server, string? version, string source) => BundleName.IsSafe(version)
        ? ConfigGame.UrlOf(server, version)
        : throw new ContentException(source, $"\"{version}\" cannot be a content version");

    private bool TryReadShippedData()
    {
        try
        {
            // DownloadManifestBundle calls this too; once dataVersion is set, the shipped data is
            // not read again.
            if (dataVersion is null)
            {
                ReadShippedData();
            }

            return true;
        }
        catch (ContentException error)
        {
            DebugLog.Error($"The start-up check of the bundles failed: {error.Message}");
            return false;
        }
    }

    private void ReadShippedData()
    {
        foreach (var (name, hdr) in GetBundleConfig())
        {
            // An entry that was already made by name alone gets its mode here.
            GetBundle(name, hdr);
        }

        dataVersion = Parse<DataVersion>(BuiltInAssets.Require<TextAsset>(DataVersionsName));
        DebugLog.Info($"Data Ver: {dataVersion.dataVersion}");
        // Must come before the server's manifest is read, because it writes Hash as well as
        // LocalHash and would put the shipped versions over the server's.
        LoadManifestLocal();
    }

    private IEnumerable<Wait> FindServerFolder()
    {
        var config = ConfigGame.Required;
        config.Url = FolderUrl(ServerUrl, dataVersion?.dataVersion, DataVersionsName);
        DebugLog.Info($"Use CDN................. {config.Url}");

        var entry = GetBundle(ServerVersionName);
        // The transfer cancels itself when the entry is not marked as downloading, and it leaves
        // the phase for its caller to reset.
        entry.Phase = DownloadPhase.Donwloading;
        yield return Wait.For(DownloadBundleAsyncSilent(BundleRequest.Uncached(UrlOf(entry)), entry));
        if (entry.Value is null)
        {
            LoadLocalCopy(entry);
        }

        entry.Phase = DownloadPhase.None;
        if (entry.Value is null)
        {
            DebugLog.Info($"server null = {entry.Error?.Message}");
            yield break;
        }

        DebugLog.Info("Have Sever.................");
        FollowServerVersion(entry.Value, config);
    }

    private void FollowServerVersion(AssetBundle bundle, ConfigGame config)
    {
        try
        {
            bundleVersion = Parse<BundleVersion>(bundle.Load<TextAsset>(ServerVersionAsset)
                ?? throw new ContentException(bundle.Name, $"it holds no {ServerVersionAsset}"));
            // Assigned only after parsing and checking have succeeded. If the shipped version is
            // "10" and the answer "12", the address now ends in /12; with an unusable answer it
            // still ends in /10.
            config.Url = FolderUrl(ServerUrl, bundleVersion.version, bundle.Name);
            DebugLog.Info($"Bundle Ver: {bundleVersion.version}");
            DebugLog.Info($"URL: {config.Url}");
        }
        catch (ContentException error)
        {
            DebugLog.Warning($"The server's version is unusable, so {config.Url} stays in use: {error.Message}");
        }
    }
}
