using Nexo;
using static System.FormattableString;

namespace ZarnLibs;

// How one bundle gets from the server or the streaming folder into its entry.
public sealed partial class BundleSystem
{
    /// <summary>Loads a bundle from wherever its mode and version say, and leaves it loaded or failed.</summary>
    public IEnumerable<Wait> ProcessBundleDownload(DownloadBundle entry)
    {
        entry.Phase = DownloadPhase.Donwloading;
        entry.Error = null;
        try
        {
            if (!BundleName.IsSafe(entry.Name))
            {
                entry.SetError($"Bundle not found \"{entry.Name}\": that cannot be the name of a bundle");
                yield break;
            }

            if (IsReady && !entry.IsLocal)
            {
                var url = UrlOf(entry);
                var request = entry.Hash.IsValid
                    ? BundleRequest.ByHash(url, entry.Name, entry.Hash)
                    : BundleRequest.Uncached(url);
                yield return Wait.For(DownloadBundleAsyncSilent(request, entry));
            }
            else if (!entry.IsLocal)
            {
                entry.SetError("Can't connect to server.");
            }

            if (entry.IsLocal)
            {
                LoadLocalCopy(entry);
            }
            else if (entry is { Value: null, Hdr.Mode: BundleMode.All })
            {
                LoadLocalCopy(entry);
                entry.CachedVersion = default;
            }
        }
        finally
        {
            entry.Phase = entry.Value is null ? DownloadPhase.Fail : DownloadPhase.None;
        }
    }

    /// <summary>
    /// Runs a request to its end and disposes of it, leaving the bundle or the error in the entry. It gives up when
    /// the transfer stalls or the entry stops downloading. The phase is the caller's to change.
    /// </summary>
    public IEnumerable<Wait> DownloadBundleAsyncSilent(BundleRequest request, DownloadBundle entry)
    {
        using var owned = request;
        entry.Error = null;
        request.Send();
        yield return Wait.EndOfFrame;

        var (lastProgress, stalledSeconds) = (0f, 0f);
        while (!request.IsDone)
        {
            var progress = request.Progress;
            entry.downloadProgress = progress;
            stalledSeconds = progress == lastProgress ? stalledSeconds + GameTime.Delta : 0;
            lastProgress = progress;
            if (!entry.IsDownloading || stalledSeconds >= entry.StallLimitSeconds)
            {
                entry.SetError(Invariant($"Canceled {request.Url} {stalledSeconds} {entry.IsDownloading}"));
                yield break;
            }

            yield return Wait.EndOfFrame;
        }

        if (request.Result != WebResult.Success)
        {
            entry.SetError($"Network error {request.Error} - {request.Url}");
        }
        else if (request.Bundle is { } bundle)
        {
            entry.Value = bundle;
            entry.CachedVersion = entry.Hash;
            entry.Error = null;
            entry.downloadProgress = 1;
        }
        else
        {
            entry.SetError($"Bundle not found {request.Url}");
        }
    }

    private static string UrlOf(DownloadBundle entry) => $"{ConfigGame.Required.Url}/{FileNameOf(entry)}";

    private static string FileNameOf(DownloadBundle entry) => entry.Name + ConfigGame.Required.Bundle_Ext;

    private static AssetBundle OpenLocalCopy(DownloadBundle entry) =>
        AssetBundle.FromFile(Path.Combine(Engine.Current.Host.StreamingFolder, FileNameOf(entry)));

    private static void LoadLocalCopy(DownloadBundle entry)
    {
        try
        {
            entry.Value = OpenLocalCopy(entry);
            entry.Error = null;
        }
        catch (ContentException error)
        {
            // Why the server's copy did not come matters as much as why the fallback is missing.
            var missing = $"Bundle not found {error.Message}";
            entry.SetError(entry.Error is { } earlier ? $"{earlier.Message}; {missing}" : missing);
        }
    }
}
