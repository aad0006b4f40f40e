/*
 * Shows rewarded videos through the ads SDK, counts the rewards against a daily cap and publishes
 * whether another video may be watched. The constructor hooks the SDK's events for the object's
 * life, while each subscription to ShowRewardedVideo adds handlers of its own until it ends. A
 * reward passes through OnRewarded, which updates the count and the availability before the
 * subscriber hears of it.
 */
using System.Reactive;
using System.Reactive.Linq;
using ZarnShooter.Online;

namespace ZarnLibs.Ads;

/// <summary>Rewarded videos under their daily cap.</summary>
internal sealed class IronSourceRewardedVideo
{
    private readonly IAdsSdk sdk;
    private readonly AdsDataStorage dataStorage;
    private readonly int dailyWatchingCap = IronSourceAdsService.Cap("DailyVideoCap");
    private Action? onRewarded;

    public IronSourceRewardedVideo(IAdsSdk sdk, AdsDataStorage dataStorage)
    {
        (this.sdk, this.dataStorage) = (sdk, dataStorage);
        sdk.VideoRewarded += OnRewarded;
        sdk.VideoAvailabilityChanged += isAvailable => IsRewardedVideoAvailable.Value = isAvailable && IsAllowed;
        IsRewardedVideoAvailable.Value = CheckRewardedVideoAvailable();
    }

    public ContextProperty<bool> IsRewardedVideoAvailable { get; } = AdsProperties.RewardedVideo;

    public int RemainingVideoViews => dailyWatchingCap - dataStorage.VideoWatchingCount;

    private bool IsCapExceeded => dataStorage.VideoWatchingCount >= dailyWatchingCap;

    private bool IsAllowed => !IsCapExceeded && Util.IsInternetAvailable();

    /// <summary>
    /// Deferred, so the network and the SDK are checked at each subscription and not when the
    /// observable is made.
    /// </summary>
    public IObservable<Unit> ShowRewardedVideo() => Observable.Defer(() =>
        !Util.IsInternetAvailable() ? IronSourceAdsService.Refused("Internet not available")
        : !sdk.IsRewardedVideoAvailable ? IronSourceAdsService.Refused("Reward video is not ready")
        : Observable.Create<Unit>(Show));

    private bool CheckRewardedVideoAvailable() => IsAllowed && sdk.IsRewardedVideoAvailable;

    private Action Show(IObserver<Unit> observer)
    {
        void Reward() => observer.OnNext(Unit.Default);

        // Both handlers must be in place before the video starts, or an early callback would be
        // lost.
        onRewarded += Reward;
        sdk.VideoClosed += observer.OnCompleted;
        sdk.ShowRewardedVideo();
        return () =>
        {
            onRewarded -= Reward;
            sdk.VideoClosed -= observer.OnCompleted;
        };
    }

    private void OnRewarded(string placement)
    {
        // Counted before the availability is worked out: with a cap of 5, the fifth reward makes 5
        // >= 5 and turns it off.
        dataStorage.VideoWatchingCount++;
        IsRewardedVideoAvailable.Value = CheckRewardedVideoAvailable();
        onRewarded?.Invoke();
    }
}
