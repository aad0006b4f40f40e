/*
 * Brings up AppsFlyer with the key from the configuration and forwards tracking records to it as
 * texts. Init must finish before the service reports itself ready.
 */
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Starts AppsFlyer and sends it events, with their values as texts.</summary>
public sealed class AppsflyerTrackingService : SdkTrackingService<IAppsFlyerSdk>
{
    private bool isInitialized;

    public override bool IsReady => isInitialized;

    public override string ServiceName => TrackingServiceName.AppsFlyer;

    public override string UseServiceKey => "UseAppsFlyerTracking";

    private string DevKey => Config.GetFieldValue("AppsFlyerDevKey");

    /// <summary>
    /// Static, so that a caller needs no instance of the service; in a game without the SDK it does
    /// nothing.
    /// </summary>
    public static void SetCustomerUserId(string userId) => OutsideSdks.Current.AppsFlyer?.SetCustomerUserId(userId);

    protected override IAppsFlyerSdk? Pick(OutsideSdks sdks) => sdks.AppsFlyer;

    protected override void Init()
    {
        // Without a key there is no service to register.
        var devKey = DevKey;
        base.Init();
        Sdk.Initialize(devKey, BuildInfo.ApplicationId, this);
        Sdk.Start();
        // Set last, so an exception from the SDK's start leaves the service not ready.
        isInitialized = true;
    }

    protected override void SendTracking(TrackingRecord record) => Sdk.SendEvent(record.trackingName, ToTexts(record));
}
