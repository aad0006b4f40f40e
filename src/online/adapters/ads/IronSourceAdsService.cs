using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Ads;

/// <summary>Plugs the ad-mediation SDK into the <see cref="AdsSystem"/>. Without the SDK it stays idle.</summary>
public sealed class IronSourceAdsService : Component, IAdsServiceProvider
{
    private IAdsSdk? sdk;
    private IronSourceRewardedVideo rewardedVideoAds = null!;
    private IronSourceInterstitial interstitialAds = null!;
    private AdsDataStorage dataStorage = null!;

    public ContextProperty<bool> IsRewardedVideoAvailable => rewardedVideoAds.IsRewardedVideoAvailable;

    public int RemainingVideoViews => rewardedVideoAds.RemainingVideoViews;

    public ContextProperty<bool> IsInterstitialsAvailable => interstitialAds.IsInterstitialAvailable;

    public IObservable<Unit> ShowRewardedVideo() => rewardedVideoAds.ShowRewardedVideo();

    public IObservable<Unit> ShowInterstitial() => interstitialAds.ShowInterstitial();

    internal static IObservable<Unit> Refused(string reason) =>
        Observable.Throw<Unit>(new InvalidOperationException(reason));

    internal static string Setting(string name) =>
        (AdsConfig.Instance ?? throw new InvalidOperationException("AdsConfig is not published.")).GetFieldValue(name);

    internal static int Cap(string name) =>
        int.TryParse(Setting(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap)
            ? cap
            : throw new FormatException($"\"{name}\" of AdsConfig is \"{Setting(name)}\", not a whole number.");

    protected override void OnStart()
    {
        if (OutsideSdks.Current.Ads is null)
        {
            return;
        }

        // In this order, so that a bad configuration leaves the game without ads, not with a half-made adapter.
        Init(AdsSystem.DataStorage);
        AdsSystem.ServiceProvider = this;
    }

    protected override void OnPause(bool paused) => sdk?.SetPaused(paused);

    private void Init(AdsDataStorage storage)
    {
        dataStorage = storage;
        sdk = OutsideSdks.Current.Ads!;

        // Told at once, and again later: the loading screen restores the id only after the first scene has started.
        SystemProperties.UserID.Subscribe(sdk.SetUserId);
        var appKey = Setting("IronSourceAppKey");
        sdk.Init(appKey, AdUnit.RewardedVideo);
        sdk.Init(appKey, AdUnit.Interstitial);
        rewardedVideoAds = new IronSourceRewardedVideo(sdk, dataStorage);
        interstitialAds = new IronSourceInterstitial(sdk, dataStorage);
    }
}
