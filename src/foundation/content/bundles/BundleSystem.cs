using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Nexo;
using static System.FormattableString;

namespace ZarnLibs;

/// <summary>
/// Knows every asset bundle by name and delivers it: from the content server, from the download cache or from the
/// copies that ship with the game. Every download that is asked for ends, loaded or with an error that says why.
/// </summary>
public sealed partial class BundleSystem : ISystem, IObservable<DownloadBundle>
{
    private readonly Dictionary<string, DownloadBundle> bundles = [];
    private readonly List<DownloadBundle> queues = [];
    private readonly List<DownloadBundle> snapshot = [];
    private readonly BehaviorSubject<bool> ready = new(false);
    private readonly Subject<DownloadBundle> subject = new();
    private bool isCheckingSystem;

    public BundleSystem() => ServiceInstance<BundleSystem>.Value = this;

    public static BundleSystem Instance => ServiceInstance<BundleSystem>.Value;

    /// <summary>The server's manifest has been read, now or in an earlier run of this build.</summary>
    public bool IsReady => ready.Value;

    /// <summary><see cref="IsReady"/> as it is now, then each change.</summary>
    public IObservable<bool> OnSystemReady => ready.DistinctUntilChanged();

    /// <summary>The content server's host and path, without a scheme.</summary>
    public string ServerUrl { get; set; } = BuildInfo.CdnServer;

    public int BuildNumber { get; set; } = BuildInfo.BuildNumber;

    /// <summary>Writes a download's progress and its end to the debug log.</summary>
    public static IObserver<float> GetDebugLogger(string name) => Observer.Create<float>(
        progress => DebugLog.Info(Invariant($"{name}={progress}%")),
        error => DebugLog.Info(error.Message),
        () => DebugLog.Info($"{name} Download done!!!!"));

    public void Setup() => FrameLoop.Every(FramePhase.Frame).Subscribe(_ => Update());

    /// <summary>Nothing is published here; observe a <see cref="DownloadBundle"/> for its progress.</summary>
    public IDisposable Subscribe(IObserver<DownloadBundle> observer) => subject.Subscribe(observer);

    /// <summary>The entry of this name; an empty one is made for a name that is not known yet.</summary>
    public DownloadBundle GetBundle(string name) =>
        bundles.TryGetValue(name, out var entry) ? entry : bundles[name] = new DownloadBundle(name);

    public DownloadBundle GetBundle(string name, BundleHdr hdr)
    {
        var entry = GetBundle(name);
        entry.Hdr = hdr;
        return entry;
    }

    public IReadOnlyCollection<DownloadBundle> GetDownloadBundles() => bundles.Values;

    public DownloadBundle GetManifestBundle() => GetBundle(ConfigGame.Required.BundleManifestName);

    public DownloadBundle Download(string name) => Download(GetBundle(name));

    /// <summary>Queues a bundle unless it is loaded or on its way. One that has failed is tried again.</summary>
    public DownloadBundle Download(DownloadBundle entry)
    {
        if (!IsReady && !isCheckingSystem)
        {
            isCheckingSystem = true;
            StepRoutine.Run(CheckSystemReady());
        }

        if (entry.Value is not null)
        {
            return entry;
        }

        if (!queues.Contains(entry))
        {
            queues.Add(entry);
        }

        if (!entry.IsDownloading)
        {
            entry.Phase = DownloadPhase.InQueue;
        }

        return entry;
    }

    /// <summary>
    /// Each subscription asks for the bundle and follows it. Unsubscribing leaves the download running.
    /// </summary>
    public IObservable<float> OnBundle(DownloadBundle entry) =>
        Observable.Create<float>(observer => StepRoutine.Run(DownloadBundleAsync(entry, observer)));

    /// <summary>Asks for a bundle and reports its progress each frame, until it has loaded or failed.</summary>
    public IEnumerable<Wait> DownloadBundleAsync(DownloadBundle entry, IObserver<float>? observer = null)
    {
        Download(entry);
        while (entry.IsQueued || entry.IsDownloading)
        {
            observer?.OnNext(entry.downloadProgress);
            yield return Wait.EndOfFrame;
        }

        if (entry.Value is null)
        {
            observer?.OnError(entry.Error ?? new BundleException($"Canceled {entry.Name}"));
            yield break;
        }

        observer?.OnNext(1);
        observer?.OnCompleted();
    }

    private void Update()
    {
        if (isCheckingSystem)
        {
            return;
        }

        snapshot.Clear();
        snapshot.AddRange(queues);
        foreach (var entry in snapshot)
        {
            if (entry.IsQueued)
            {
                StepRoutine.Run(ProcessBundleDownload(entry));
            }
            else if (!entry.IsDownloading)
            {
                queues.Remove(entry);
            }
        }
    }
}
