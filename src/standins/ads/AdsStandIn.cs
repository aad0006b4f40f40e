/*
 * Plays the part of an ad network with one routine per ad and another that repeats the
 * availability. Init registers a unit, and a unit that was not registered is never available. A
 * rewarded video is then ready whenever no ad is showing, while an interstitial must be loaded
 * again for each showing. Show runs the poster and raises the events in order: shown for an
 * interstitial, rewarded for a video that ran out, then closed.
 */
using Nexo;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>An ad network that always has the same ad: the <see cref="AdPlaceholder"/>.</summary>
public sealed class AdsStandIn : IAdsSdk
{
    private const float VideoSeconds = 5;
    private const float InterstitialSeconds = 3;
    private const float AnnounceSeconds = 10;
    private const string Placement = "Placeholder";

    private readonly HashSet<AdUnit> units = [];
    private bool isInterstitialLoaded;
    private bool isShowing;
    private bool isPaused;

    public event Action? InterstitialReady;

    public event Action? InterstitialShown;

    public event Action? InterstitialClosed;

    public event Action<bool>? VideoAvailabilityChanged;

    public event Action<string>? VideoRewarded;

    public event Action? VideoClosed;

    public bool IsInterstitialReady => isInterstitialLoaded && !isShowing;

    public bool IsRewardedVideoAvailable => units.Contains(AdUnit.RewardedVideo) && !isShowing;

    public string? UserId { get; private set; }

    public void SetUserId(string? id) => UserId = id;

    public void Init(string appKey, AdUnit unit)
    {
        // The announcing routine starts with the first unit only. A second unit makes the count 2,
        // and a repeated one is not added, so two routines never run at once.
        if (units.Add(unit) && units.Count == 1)
        {
            StepRoutine.Run(KeepAnnouncing());
        }
    }

    public void SetPaused(bool paused) => isPaused = paused;

    public void LoadInterstitial() => MainThread.Post(() =>
    {
        // Without the Interstitial unit this stays false, and Announce raises no
        // InterstitialReady.
        isInterstitialLoaded = units.Contains(AdUnit.Interstitial);
        Announce();
    });

    public void ShowInterstitial()
    {
        if (IsInterstitialReady)
        {
            StepRoutine.Run(Show(AdUnit.Interstitial));
        }
    }

    public void ShowRewardedVideo()
    {
        if (IsRewardedVideoAvailable)
        {
            StepRoutine.Run(Show(AdUnit.RewardedVideo));
        }
    }

    private IEnumerable<Wait> Show(AdUnit unit)
    {
        var isVideo = unit == AdUnit.RewardedVideo;
        // Set before the first Announce, so that listeners hear that no video is available while
        // this ad is up.
        isShowing = true;
        try
        {
            // Disposed on leaving the try block, which comes before the finally part, so the
            // poster is gone when the closed event is raised.
            using var placeholder = new AdPlaceholder(isVideo ? VideoSeconds : InterstitialSeconds, isVideo);
            Announce();
            if (!isVideo)
            {
                // Showing uses the ad up; LoadInterstitial has to be called before the next one.
                isInterstitialLoaded = false;
                InterstitialShown?.Invoke();
            }

            while (!placeholder.IsClosed && !placeholder.HasRunOut)
            {
                yield return Wait.Frame;
                // Unscaled, so the countdown does not depend on the game's time scale. While
                // paused it stands still, but the poster can still be closed.
                placeholder.Advance(isPaused ? 0 : GameTime.UnscaledDelta);
            }

            // Closing at 4 of the 5 seconds earns nothing. If the close and the end fall in the
            // same frame, the reward is given.
            if (isVideo && placeholder.HasRunOut)
            {
                VideoRewarded?.Invoke(Placement);
            }
        }
        finally
        {
            // Also when a listener has thrown, or no ad could ever be shown again.
            isShowing = false;
            (isVideo ? VideoClosed : InterstitialClosed)?.Invoke();
            // Comes after isShowing is cleared, so the video is reported as available again, and
            // an interstitial that was loaded before a video is announced once more.
            Announce();
        }
    }

    // The adapter looks at its caps and the connection only when it hears from us, so a new day needs a word too.
    private IEnumerable<Wait> KeepAnnouncing()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(AnnounceSeconds);
            Announce();
        }
    }

    private void Announce()
    {
        VideoAvailabilityChanged?.Invoke(IsRewardedVideoAvailable);
        if (IsInterstitialReady)
        {
            InterstitialReady?.Invoke();
        }
    }
}
