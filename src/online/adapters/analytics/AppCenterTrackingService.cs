/*
 * Passes each tracking record to AppCenter under its own name, with values made into texts by the
 * base class; there is no start step here, so it counts as ready from the beginning.
 */
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Sends events to AppCenter, with their values as texts.</summary>
public sealed class AppCenterTrackingService : SdkTrackingService<IAppCenterSdk>
{
    public override bool IsReady => true;

    public override string ServiceName => TrackingServiceName.AppCenter;

    public override string UseServiceKey => "UseAppCenterTracking";

    protected override IAppCenterSdk? Pick(OutsideSdks sdks) => sdks.AppCenter;

    protected override void SendTracking(TrackingRecord record) => Sdk.TrackEvent(record.trackingName, ToTexts(record));
}
