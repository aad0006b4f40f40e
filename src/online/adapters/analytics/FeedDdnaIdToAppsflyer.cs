/*
 * Waits for the tracking configuration and, if it asks for this, for deltaDNA to start, then gives
 * deltaDNA's user id to AppsFlyer. Without the deltaDNA SDK the routine ends at once.
 */
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Tells AppsFlyer the player's deltaDNA id, so that the two services' records can be joined.</summary>
public sealed class FeedDdnaIdToAppsflyer : Component
{
    private readonly ContextProperty<TrackingConfig?> trackingConfig = new();

    /// <summary>
    /// The property's name is also the configuration field, so renaming it changes which setting is
    /// read.
    /// </summary>
    private bool AppsFlyerUseDeltaDnaCustomerId => trackingConfig.Value!.IsOn(nameof(AppsFlyerUseDeltaDnaCustomerId));

    protected override void OnCreate() => trackingConfig.WhenPublished(InitOnAvailable);

    protected override void OnDestroy() => trackingConfig.Dispose();

    private static IEnumerable<Wait> WaitAndSetupAppsFlyerId()
    {
        if (OutsideSdks.Current.DeltaDna is { } deltaDna)
        {
            yield return Wait.Until(() => deltaDna.HasStarted);
            // The id is null before the start, hence the wait above.
            AppsflyerTrackingService.SetCustomerUserId(deltaDna.UserId!);
        }
    }

    private void InitOnAvailable(TrackingConfig config)
    {
        if (AppsFlyerUseDeltaDnaCustomerId)
        {
            Run(WaitAndSetupAppsFlyerId());
        }
    }
}
