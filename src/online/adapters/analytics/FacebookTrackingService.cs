/*
 * Logs tracking records as Facebook app events, each with one number for Facebook to add up. The
 * number comes from the batch entry that the record names as summable, and the whole batch goes
 * along as parameters.
 */
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Sends events to Facebook, each with a value that the service sums.</summary>
public sealed class FacebookTrackingService : SdkTrackingService<IFacebookEventsSdk>
{
    private const float CountOnce = 1;

    public override bool IsReady => true;

    public override string ServiceName => TrackingServiceName.Facebook;

    public override string UseServiceKey => "UseFacebookTracking";

    protected override IFacebookEventsSdk? Pick(OutsideSdks sdks) => sdks.FacebookEvents;

    protected override void SendTracking(TrackingRecord record) =>
        Sdk.LogAppEvent(record.trackingName, ExtractSummableValue(record), record.dataBatch);

    private static float ExtractSummableValue(TrackingRecord record)
    {
        var name = record.summableVariableName;
        // An event that names no variable, or one missing from its batch, adds 1, so the sum then
        // counts events.
        if (string.IsNullOrEmpty(name) || !record.dataBatch.TryGetValue(name, out var value))
        {
            return CountOnce;
        }

        // Types are listed because texts and booleans are IConvertible too: true would pass as 1.
        if (value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal)
        {
            // A float holds about seven digits, so 16777217 becomes 16777216.
            return ((IConvertible)value).ToSingle(null);
        }

        DebugLog.Error($"The event {record.trackingName} cannot sum \"{name}\": {ToText(value)} is not a number.");
        return CountOnce;
    }
}
