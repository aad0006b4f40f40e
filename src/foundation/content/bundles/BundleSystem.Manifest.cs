using Nexo;

namespace ZarnLibs;

// How the entries learn which version of each bundle to use.
public sealed partial class BundleSystem
{
    private const string ManifestVersionKey = "BundleManifestVersion";
    private const string BuildVersionKey = "BundleBuildVersion";

    /// <summary>The number under which the last good manifest is cached.</summary>
    public int BundleManifestVersion
    {
        get => PreferenceStore.GetInt(ManifestVersionKey, 1);
        set => PreferenceStore.SetInt(ManifestVersionKey, value);
    }

    /// <summary>The number of the build that downloaded that manifest.</summary>
    public int BuildVersion
    {
        get => PreferenceStore.GetInt(BuildVersionKey, 1);
        set => PreferenceStore.SetInt(BuildVersionKey, value);
    }

    /// <summary>The name up to its first dot, unless it starts with one.</summary>
    public static string strimExt(string name) => name.IndexOf('.') is > 0 and var dot ? name[..dot] : name;

    /// <summary>
    /// Fetches the server's manifest, or else takes the cached one. With either, the system is ready.
    /// </summary>
    public IEnumerable<Wait> DownloadManifestBundle(DownloadBundle entry)
    {
        // A caller may come here without the start-up check, and the bundles need their modes all the same.
        TryReadShippedData();
        entry.Phase = DownloadPhase.Donwloading;
        try
        {
            var version = BundleManifestVersion + 1;
            DebugLog.Info($"Download manifest {version}");
            yield return Wait.For(FetchManifest(entry, version, refresh: true));
            if (entry.Error is null)
            {
                BundleManifestVersion = version;
                BuildVersion = BuildNumber;
            }
            else if (BuildVersion >= BuildNumber)
            {
                // An older build's manifest could name bundles that this build cannot read.
                DebugLog.Info($"Download manifest from cached !!!!!!!!!!! {BundleManifestVersion}");
                yield return Wait.For(FetchManifest(entry, BundleManifestVersion, refresh: false));
            }

            if (entry.Value is null)
            {
                DebugLog.Info("=============Cant load manifest , run offline mode!!!!!!!!!!!!!");
                yield break;
            }

            LoadManifest(entry.Value);
            ready.OnNext(true);
        }
        finally
        {
            entry.Phase = DownloadPhase.None;
        }
    }

    /// <summary>Takes each bundle's version from the manifest that ships with the game.</summary>
    /// <exception cref="ContentException">The manifest is missing or broken.</exception>
    public void LoadManifestLocal()
    {
        var bundle = OpenLocalCopy(GetManifestBundle());
        foreach (var (entry, hash) in EntriesListedIn(bundle))
        {
            entry.Hash = entry.LocalHash = hash;
            DebugLog.Info($"{entry.Name} localhash= {hash}");
        }

        bundle.Unload();
    }

    /// <summary>Takes each bundle's version from the server's manifest.</summary>
    /// <exception cref="ContentException">The bundle holds no usable manifest.</exception>
    public void LoadManifest(AssetBundle bundle)
    {
        foreach (var (entry, hash) in EntriesListedIn(bundle))
        {
            entry.Hash = hash;
            DebugLog.Info($"{entry.Name} {hash}");
        }
    }

    private static BundleManifest ManifestIn(AssetBundle bundle) =>
        bundle.Load<BundleManifest>(BundleManifest.AssetName)
        ?? throw new ContentException(bundle.Name, $"it holds no {BundleManifest.AssetName}");

    /// <summary>
    /// A bundle without a readable manifest counts as a failed download, so that the last good one is kept.
    /// </summary>
    private IEnumerable<Wait> FetchManifest(DownloadBundle entry, int version, bool refresh)
    {
        var (url, lastGood) = (UrlOf(entry), entry.Value);
        var request = BundleRequest.ByVersion(url, entry.Name, version, refresh);
        yield return Wait.For(DownloadBundleAsyncSilent(request, entry));
        try
        {
            if (entry.Value is { } bundle)
            {
                ManifestIn(bundle);
            }
        }
        catch (ContentException error)
        {
            entry.Value = lastGood;
            entry.SetError($"Bundle not found {url} ({error.Message})");
        }

        if (entry.Error is { } failure)
        {
            DebugLog.Info(failure.Message);
        }
    }

    private IEnumerable<(DownloadBundle Entry, BundleHash Hash)> EntriesListedIn(AssetBundle bundle)
    {
        foreach (var (file, hash) in ManifestIn(bundle).Bundles)
        {
            if (BundleName.IsSafe(file))
            {
                yield return (GetBundle(strimExt(file)), hash);
            }
            else
            {
                DebugLog.Warning($"{bundle.Name} lists \"{file}\", which cannot be the name of a bundle.");
            }
        }
    }
}
