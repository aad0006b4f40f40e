namespace ZarnShooter.Online;

/// <summary>The formats that the ad SDK is initialised for, one at a time.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
}

/// <summary>The ad-mediation SDK. Its calls and its events all belong to the main thread.</summary>
public interface IAdsSdk
{
    event Action? InterstitialReady;

    event Action? InterstitialShown;

    event Action? InterstitialClosed;

    event Action<bool>? VideoAvailabilityChanged;

    /// <summary>A video was watched to its end. Carries the name of the placement.</summary>
    event Action<string>? VideoRewarded;

    event Action? VideoClosed;

    bool IsInterstitialReady { get; }

    bool IsRewardedVideoAvailable { get; }

    void SetUserId(string? id);

    void Init(string appKey, AdUnit unit);

    void SetPaused(bool paused);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();
}
