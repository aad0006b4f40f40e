/*
 * Runs the whole launch as one routine, which OnStart begins. GameLoading takes the steps in
 * order, fills the view cache, lingers, starts the tutorials and the live-ops client, and then
 * picks one way out of the screen. The order matters: LoadConfig resets the profile before its
 * tables load, and StartLiveOps reads that profile afterwards. Downloads are only waited for up to
 * a deadline, so a slow server delays the menu but does not block it.
 */
using Nexo;
using ZarnLibs;
using ZarnOps;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Gives the routine of one step of a loading screen.</summary>
internal delegate IEnumerable<Wait> DelegateLoadStep();

/// <summary>The first screen. It loads the profile, the tables and the event, then starts the online session.</summary>
internal sealed class LoadingView : BaseView
{
    private const float LingerSeconds = 1;
    private const int FirstTutorialFlow = 0;
    private const string BattleResult = "battle";

    // The game plays without what is fetched here, so a silent server is not worth the usual wait.
    private const float StallLimitSeconds = 3;

    // Nor is one that trickles. What is late goes on arriving behind the menu, and is cached for the next launch.
    private const float LongestDownloadSeconds = 10;

    private readonly LoadingController loadingController = new();
    private readonly List<DelegateLoadStep> loadingSteps = [];

    public LoadingView() => Controller = loadingController;

    public static string GenerateUserID() => Guid.NewGuid().ToString("N");

    public override void InitUI()
    {
        base.InitUI();
        ShowProgress(0);
        LaunchScene.TakeOver();
    }

    /// <summary>
    /// The event's tables are loaded after the built-in ones, so DownloadCDN has to follow
    /// LoadConfig. The steps are appended, so a second call would queue them twice.
    /// </summary>
    public void PrepareLoading() => loadingSteps.AddRange(LoadConfig, DownloadCDN, LoadUIImage);

    public IEnumerable<Wait> GameLoading()
    {
        PrepareLoading();
        for (var step = 0; step < loadingSteps.Count; step++)
        {
            // Counts the step about to run: three steps show 33, 66 and 100 percent, the last
            // while the images still load.
            ShowProgress((step + 1f) / loadingSteps.Count);
            yield return Wait.For(loadingSteps[step]());
            yield return Wait.EndOfFrame;
        }

        ViewManager.Required.CacheAllViewTemplate();
        ViewManager.Required.PushViewToCache("UI/Campaign/Campaign");
        yield return Wait.Seconds(LingerSeconds);

        // Without the tutorials the routine stops here, before the live-ops client starts, and the
        // message names what is missing.
        var tutorials = MultiFlowTutorial.Instance
            ?? throw new InvalidOperationException($"No {nameof(MultiFlowTutorial)} has started.");
        tutorials.InitTutorialFactory();
        StartLiveOps();
        if (LaunchScene.TryTake(BattleLoadingController.SceneName))
        {
            // The way into a battle from the mission screen, with the first chapter.
            Chapters.Choose(Chapters.Table.dataArray[0].ChapterID);
            Result(BattleResult);
        }
        else if (LaunchScene.TryEnter())
        {
            ViewManager.Required.PopView(GetLayerType());
        }
        else if (!tutorials.EnableTutorial || !tutorials.StartTutorial(FirstTutorialFlow, ""))
        {
            GoNext();
        }
    }

    public static IEnumerable<Wait> LoadConfig()
    {
        yield return Wait.EndOfFrame;
        LoadingController.InitValue();
        LoadingController.LoadConfig();
        yield return Wait.EndOfFrame;
    }

    public static IEnumerable<Wait> DownloadCDN()
    {
        var bundles = BundleSystem.Instance;
        var manifest = bundles.GetManifestBundle();
        yield return Wait.For(Impatiently(manifest, bundles.DownloadManifestBundle(manifest)));
        // If the manifest has not arrived by the deadline, the event is skipped and the built-in
        // tables stay as they are.
        if (manifest.Value is not null)
        {
            var gameEvent = bundles.GetBundle("event_a");
            yield return Wait.For(Impatiently(gameEvent, bundles.DownloadBundleAsync(gameEvent)));
            gameEvent.Value?.Load<ConfigBatch>("MergeConfigs")?.Load();
        }

        yield return Wait.EndOfFrame;
    }

    public IEnumerable<Wait> LoadUIImage()
    {
        loadingController.LoadImageList();
        yield return Wait.EndOfFrame;
    }

    protected override void OnStart()
    {
        base.OnStart();
        RunStepRoutine(GameLoading());
    }

    private static IEnumerable<Wait> Impatiently(DownloadBundle entry, IEnumerable<Wait> download)
    {
        // The download runs as a routine of its own, so leaving the loop at the deadline ends the
        // wait and not the download.
        var running = StepRoutine.Run(WithShortStallLimit(entry, download));
        // Each call sets its own deadline, so the manifest and the event together can hold the
        // screen for about 20 seconds.
        var deadline = GameTime.UnscaledElapsed + LongestDownloadSeconds;
        while (!running.IsDone && GameTime.UnscaledElapsed < deadline)
        {
            yield return Wait.EndOfFrame;
        }
    }

    private static IEnumerable<Wait> WithShortStallLimit(DownloadBundle entry, IEnumerable<Wait> download)
    {
        // The limit belongs to the entry, so it is put back once the download ends, which may be
        // after Impatiently has stopped waiting.
        var usualLimit = entry.StallLimitSeconds;
        entry.StallLimitSeconds = StallLimitSeconds;
        yield return Wait.For(download);
        entry.StallLimitSeconds = usualLimit;
    }

    private void ShowProgress(float fraction)
    {
        DataBindContext["ProgressBar"] = fraction;
        DataBindContext["LoadingPercent"] = (int)(fraction * 100);
    }

    private void StartLiveOps()
    {
        // FirebaseUserID decides, not UserId. Until OnRegisterNewUser has stored one, each call
        // makes a fresh UserId and sends zeros for the retention values.
        var isNewUser = string.IsNullOrEmpty(UserData.FirebaseUserID.Value);
        if (isNewUser)
        {
            UserData.UserId.Value = GenerateUserID();
        }

        var client = DatabaseServer.GetInstance();
        // Set before Init, so that a report made during it already has a receiver.
        client.SetLocalSaveCallback(loadingController);
        client.Init(
            UserData.UserId.Value ?? "",
            isNewUser,
            retention: isNewUser ? 0 : UserData.Retension.Value,
            lastTimeOnline: isNewUser ? 0 : UserData.LastTimeOnline.Value,
            BuildInfo.BuildFlavor,
            FormattableString.Invariant($"{BuildInfo.BuildVersion}.{BuildInfo.BuildNumber}"));
    }
}
