/*
 * Keeps interstitials loaded and the availability property current by reacting to SDK events. A
 * ready ad counts as available while the cap is not reached, a shown one raises the stored count,
 * and a closed one starts the next load. ShowInterstitial wraps one showing as a stream.
 */
using System.Reactive;
using System.Reactive.Linq;
using ZarnShooter.Online;

namespace ZarnLibs.Ads;

/// <summary>Interstitials under their daily cap. The next one loads as soon as the last has closed.</summary>
internal sealed class IronSourceInterstitial
{
    private readonly IAdsSdk sdk;
    private readonly AdsDataStorage dataStorage;
    private readonly int dailyShowCap = IronSourceAdsService.Cap("DailyInterstitialCap");

    public IronSourceInterstitial(IAdsSdk sdk, AdsDataStorage dataStorage)
    {
        (this.sdk, this.dataStorage) = (sdk, dataStorage);
        sdk.InterstitialShown += OnShown;
        sdk.InterstitialClosed += sdk.LoadInterstitial;
        sdk.InterstitialReady += () => IsInterstitialAvailable.Value = !IsCapExceeded;
        // Comes after the handlers are attached, so that a ready event raised during the call is
        // not missed.
        sdk.LoadInterstitial();
        IsInterstitialAvailable.Value = CheckInterstitialAvailable();
    }

    public ContextProperty<bool> IsInterstitialAvailable { get; } = AdsProperties.Interstitials;

    /// <summary>
    /// With a cap of 3, counts 0 to 2 pass and 3 is exceeded.
    /// </summary>
    private bool IsCapExceeded => dataStorage.InterstitialShowCount >= dailyShowCap;

    /// <summary>
    /// Deferred, so readiness is tested at each subscription, and a refusal arrives as OnError.
    /// </summary>
    public IObservable<Unit> ShowInterstitial() => Observable.Defer(() => sdk.IsInterstitialReady
        ? Observable.Create<Unit>(Show)
        : IronSourceAdsService.Refused("Interstitial is not ready"));

    private bool CheckInterstitialAvailable() => !IsCapExceeded && sdk.IsInterstitialReady;

    private Action Show(IObserver<Unit> observer)
    {
        void Shown() => observer.OnNext(Unit.Default);

        sdk.InterstitialShown += Shown;
        sdk.InterstitialClosed += observer.OnCompleted;
        sdk.ShowInterstitial();
        // Runs on completion or unsubscription, so later ads do not reach this observer.
        return () =>
        {
            sdk.InterstitialShown -= Shown;
            sdk.InterstitialClosed -= observer.OnCompleted;
        };
    }

    private void OnShown()
    {
        dataStorage.InterstitialShowCount++;
        IsInterstitialAvailable.Value = CheckInterstitialAvailable();
    }
}
