using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Nexo;

namespace ZarnLibs;

/// <summary>All that is known of one bundle, loaded or not. Observing it gives its progress, from 0 to 1.</summary>
public sealed class DownloadBundle(string name) : IObservable<float>
{
    private const float MbPerByte = 1f / (1 << 20);

    private readonly Subject<float> progressChanged = new();
    private readonly string cachedVersionKey = name + "_Hash256";
    private float progress;

    /// <summary>The file's name without its extension.</summary>
    public string Name { get; } = name;

    /// <summary>A transfer that makes no progress for this long is given up.</summary>
    public float StallLimitSeconds { get; set; } = 30;

    /// <summary>The version to use: the shipped manifest's, until the server's has been read.</summary>
    public BundleHash Hash { get; internal set; }

    /// <summary>The version that ships with the game.</summary>
    public BundleHash LocalHash { get; internal set; }

    public BundleHdr Hdr { get; internal set; }

    /// <summary>Setting another phase during a download cancels it.</summary>
    public DownloadPhase Phase { get; set; }

    /// <summary>The last failure, if the last attempt failed.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>The bundle, once it is loaded. It then stays loaded.</summary>
    public AssetBundle? Value { get; internal set; }

    /// <summary>The version that was last downloaded; zero if none was.</summary>
    public BundleHash CachedVersion
    {
        get => BundleHash.TryParse(PreferenceStore.GetText(cachedVersionKey), out var hash) ? hash : default;
        internal set => PreferenceStore.SetText(cachedVersionKey, value.ToString());
    }

    public bool IsLocal =>
        Hdr.Mode == BundleMode.Local || (Hdr.Mode == BundleMode.All && (!Hash.IsValid || Hash == LocalHash));

    public bool IsCached => Hash.IsValid && CachedVersion == Hash;

    /// <summary>It can be had without a download.</summary>
    public bool IsReady => Value is not null || IsLocal || IsCached;

    public bool IsQueued => Phase == DownloadPhase.InQueue;

    public bool IsDownloading => Phase == DownloadPhase.Donwloading;

    public bool IsDownloadFailed => Phase == DownloadPhase.Fail;

    public float downloadProgress
    {
        get => IsReady ? 1 : progress;
        internal set
        {
            progress = value;
            progressChanged.OnNext(value);
        }
    }

    public int bundleSize => Hdr.Size;

    public ulong downloadedSize => (ulong)((double)downloadProgress * bundleSize);

    public float bundleSizeMb => bundleSize * MbPerByte;

    public float downloadedSizeMb => downloadedSize * MbPerByte;

    /// <summary>
    /// Sends the progress so far, then each later value. It completes only for a bundle that is loaded already: to
    /// learn how a download ends, use <see cref="BundleSystem.OnBundle"/>.
    /// </summary>
    public IDisposable Subscribe(IObserver<float> observer)
    {
        observer.OnNext(progress);
        if (Value is null)
        {
            return progressChanged.Subscribe(observer);
        }

        observer.OnCompleted();
        return Disposable.Empty;
    }

    internal void SetError(string message) => Error = new BundleException(message);
}
