using Nexo;
using ZarnLibs;
using ZarnLibs.Ads;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The store: a tab for each currency, and gold for watching a video.</summary>
internal sealed class GoldStoreView : BaseView
{
    private const int NoTab = -1;
    private const int GoldTab = 0;
    private const int CashTab = 1;
    private const int GoldPerVideo = 10;

    // Until one is chosen the template shows what it was saved with: the gold tab.
    private int tabID = NoTab;

    // Not among the view's own subscriptions, which its start step drops.
    private IDisposable? availability;

    public GoldStoreView() => Controller = new GoldStoreController();

    public override void InitUI()
    {
        SetBackButtonVisible(true);

        // Showing a video does not check the daily cap, so only this button's absence enforces it.
        availability = AdsSystem.Instance.IsRewardedVideoAvailable
            .Subscribe(isAvailable => DataBindContext["FreeGoldVisible"] = isAvailable);
        base.InitUI();
    }

    public void SetTab(int tab)
    {
        if (tab != tabID && tab is GoldTab or CashTab)
        {
            DataBindContext["TabGold"] = tab == GoldTab;
            DataBindContext["TabCash"] = tab == CashTab;
        }

        tabID = tab;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "TabGold"):
                SetTab(GoldTab);
                break;
            case (UIEventType.ButtonClicked, "TabCash"):
                SetTab(CashTab);
                break;
            case (UIEventType.ButtonClicked, "FreeGold"):
                ShowVideoAdForGold();
                break;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public override void OnDispose()
    {
        availability?.Dispose();
        base.OnDispose();
    }

    protected override void OnDestroy()
    {
        availability?.Dispose();
        base.OnDestroy();
    }

    // The subscription ends with the video and not with the screen, so a video that was watched is always paid.
    private static void ShowVideoAdForGold() => AdsSystem.Instance.ShowRewardedVideo()
        .Subscribe(_ => RewardGoldToUser(), error => DebugLog.Info($"Video ad error: {error.Message}"));

    private static void RewardGoldToUser()
    {
        UserData.PayMoney.Value += GoldPerVideo;
        LocalSaveSystem.Instance.SaveAll();
    }
}

internal sealed class GoldStoreController : Controller;
