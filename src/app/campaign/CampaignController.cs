/*
 * Builds one card model per chapter that has missions, in table order, and moves it between
 * needing a download, downloading and ready. InitUI makes the cards; one whose bundles are all
 * loaded, cached or on their way starts following them at once, and the others wait for
 * OnDownloadCampaign. Both ways lead to Download, which turns the bundles' progress into card
 * updates through Show. The log, language and progress subscriptions gather in one collection,
 * which Dispose clears so that they stop writing to the cards.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Nexo;
using ZarnLibs;
using ZarnShooter.UI;
using static ZarnShooter.App.CampaignModel;

namespace ZarnShooter.App;

/// <summary>Lists the chapters, and keeps each one's card in step with the download of its bundles.</summary>
internal sealed class CampaignController : Controller
{
    private readonly CompositeDisposable subsc = [];

    public List<CampaignModel> ListCampaign { get; } = [];

    private static BundleSystem Bundles => BundleSystem.Instance;

    public override void InitUI()
    {
        base.InitUI();
        subsc.Add(Bundles.OnSystemReady.Subscribe(ready => DebugLog.Info($"Bundle System Ready {ready}")));
        foreach (var chapter in Chapters.Table.dataArray)
        {
            if (Chapters.Missions.TryGetValue(chapter.ChapterID, out var missions))
            {
                AddChapter(chapter, missions);
            }
        }

        // The screen is made ahead of use and kept, so it outlasts a change of language.
        subsc.Add(LocalizationSystem.Instance.Subscribe(_ => ListCampaign.ForEach(Translate)));
    }

    public void OnDownloadCampaign(CampaignModel model)
    {
        // A failed download leaves this flag false, so the player can try again; a second press
        // while one runs is ignored.
        if (!model.IsDownloading)
        {
            Download(model, BundlesOf(RowOf(model)));
        }
    }

    public override void Dispose()
    {
        subsc.Clear();
        base.Dispose();
    }

    private static ConfigCampaignData RowOf(CampaignModel model) => Chapters.Table.Index_ChapterID[(ushort)model.Key];

    private static DownloadBundle[] BundlesOf(ConfigCampaignData chapter) =>
        Array.ConvertAll(chapter.AssetBundles, Bundles.GetBundle);

    private static bool IsAtHandOrComing(DownloadBundle bundle) =>
        bundle.Value is not null || bundle.IsCached || bundle.IsQueued || bundle.IsDownloading;

    private static void Translate(CampaignModel model)
    {
        model.Name = LOC.GetText(RowOf(model).Name);
        model.BindAll();
    }

    private static void Show(CampaignModel model, State state, float progress, bool failed = false)
    {
        (model.DownloadPercent, model.DownloadFailed) = (progress, failed);
        model.SetState(state);
        model.BindAll();
    }

    private void AddChapter(ConfigCampaignData chapter, ConfigMissionData[] missions)
    {
        var model = new CampaignModel
        {
            Key = chapter.ChapterID,
            Name = LOC.GetText(chapter.Name),
            Complete = Chapters.Progress(missions),
            Image = ImageLists.Find(ImageLists.Chapter, chapter.Image),
        };
        ListCampaign.Add(model);

        var needed = BundlesOf(chapter);
        // An empty list passes too, and Download then marks the chapter ready. With one bundle
        // cached and another absent the test fails: the card asks for a download, and below only
        // the cached one is requested.
        if (needed.All(IsAtHandOrComing))
        {
            Download(model, needed);
            return;
        }

        model.SetState(State.NeedDownload);
        foreach (var cached in needed.Where(bundle => bundle.IsCached))
        {
            Bundles.Download(cached);
        }
    }

    /// <summary>Asks for the bundles that are neither loaded nor on their way, and follows all to the end.</summary>
    private void Download(CampaignModel model, DownloadBundle[] needed)
    {
        if (needed is [])
        {
            model.SetState(State.Avaiable);
            return;
        }

        // Shown before subscribing, so that a sequence which ends at once does not have its final
        // state overwritten by this one.
        Show(model, State.Downloading, 0);
        // Nothing comes out until each bundle has reported; then 1 and 0.5 give 0.75. One bundle's
        // error ends the whole, while completion needs them all.
        var progress = needed.Select(Bundles.OnBundle).CombineLatest(each => each.Average()).DistinctUntilChanged();
        subsc.Add(progress.Subscribe(
            share => Show(model, State.Downloading, share),
            error =>
            {
                DebugLog.Info($"Chapter {model.Key} was not downloaded: {error.Message}");
                Show(model, State.NeedDownload, 0, failed: true);
            },
            () => Show(model, State.Avaiable, 1)));
    }
}
