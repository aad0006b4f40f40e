/*
 * Forwards the game's ad requests to the registered provider and resets the stored counters when
 * the local date changes. Setup checks the date, starts a routine that goes on checking it, and
 * opens the way for requests. Until then, or without a provider, showing an ad gives a stream that
 * ends with no value.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Nexo;

namespace ZarnLibs.Ads;

/// <summary>The game's way to ads. It asks whichever adapter has registered, and keeps the daily counters.</summary>
public sealed class AdsSystem : ISystem
{
    private const float DayCheckSeconds = 60;

    /// <summary>
    /// Static, so an adapter can register before or after this system is made.
    /// </summary>
    private static readonly GameStatic<IAdsServiceProvider?> serviceProvider = new();
    private static readonly GameStatic<AdsDataStorage> dataStorage = new(() => new AdsDataStorage());

    private readonly CompositeDisposable diposables = [];
    private bool isInitialized;

    public AdsSystem() => ServiceInstance<AdsSystem>.Value = this;

    public static AdsSystem Instance => ServiceInstance<AdsSystem>.Value;

    public static IAdsServiceProvider? ServiceProvider
    {
        get => serviceProvider.Value;
        set => serviceProvider.Value = value;
    }

    public static AdsDataStorage DataStorage => dataStorage.Value;

    public bool IsReady => isInitialized && ServiceProvider is not null;

    /// <summary>Takes the daily cap into account, which <see cref="ShowRewardedVideo"/> does not.</summary>
    public ContextProperty<bool> IsRewardedVideoAvailable =>
        ServiceProvider?.IsRewardedVideoAvailable ?? AdsProperties.RewardedVideo;

    /// <summary>
    /// Without a provider there are no views left, rather than an error.
    /// </summary>
    public int RemainingVideoViews => ServiceProvider?.RemainingVideoViews ?? 0;

    public ContextProperty<bool> IsInterstitialsAvailable =>
        ServiceProvider?.IsInterstitialsAvailable ?? AdsProperties.Interstitials;

    public void Setup()
    {
        // Done at once because the routine waits before its first check, and yesterday's counts
        // would hold until then.
        UpdateLastDate();
        diposables.Add(StepRoutine.Run(WatchTheDate()));
        isInitialized = true;
    }

    /// <inheritdoc cref="IAdsServiceProvider.ShowRewardedVideo"/>
    public IObservable<Unit> ShowRewardedVideo() =>
        IsReady ? ServiceProvider!.ShowRewardedVideo() : Observable.Empty<Unit>();

    /// <inheritdoc cref="IAdsServiceProvider.ShowInterstitial"/>
    public IObservable<Unit> ShowInterstitial() =>
        IsReady ? ServiceProvider!.ShowInterstitial() : Observable.Empty<Unit>();

    /// <summary>Starts the counters again if the local date has changed.</summary>
    public void UpdateLastDate()
    {
        var today = Util.GetCurrentDate();
        // Compares for any difference, so a clock set back to an earlier day also resets the
        // counters.
        if (today != DataStorage.LastDate)
        {
            DataStorage.SwitchToNewDay(today);
        }
    }

    private IEnumerable<Wait> WatchTheDate()
    {
        while (true)
        {
            // Unscaled time goes on when game time is slowed or stopped. A check at 23:59:30 is
            // followed by one at about 00:00:30, so the reset can come up to about a minute after
            // midnight.
            yield return Wait.UnscaledSeconds(DayCheckSeconds);
            UpdateLastDate();
        }
    }
}
