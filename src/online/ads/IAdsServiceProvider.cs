using System.Reactive;

namespace ZarnLibs.Ads;

/// <summary>Where an ad network's adapter plugs into the <see cref="AdsSystem"/>.</summary>
public interface IAdsServiceProvider
{
    ContextProperty<bool> IsRewardedVideoAvailable { get; }

    int RemainingVideoViews { get; }

    ContextProperty<bool> IsInterstitialsAvailable { get; }

    /// <summary>Each subscription shows a video: a value if it earns the reward, and the end when it closes.</summary>
    IObservable<Unit> ShowRewardedVideo();

    /// <summary>Each subscription shows an interstitial: a value when it is up, and the end when it closes.</summary>
    IObservable<Unit> ShowInterstitial();
}

/// <summary>The availabilities. They are false until an adapter sets them, and may be followed before that.</summary>
internal static class AdsProperties
{
    public static ContextProperty<bool> RewardedVideo => ContextProperty<bool>.Shared("IsRewardedVideoAvailable");

    public static ContextProperty<bool> Interstitials => ContextProperty<bool>.Shared("IsInterstitialsAvailable");
}
