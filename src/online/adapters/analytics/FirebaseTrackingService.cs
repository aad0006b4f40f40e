/*
 * Turns each tracking record into the three value types that Firebase accepts and logs it. It is
 * ready only while an installed FirebaseSystem has its cloud app, which this class checks anew at
 * each question.
 */
using ZarnLibs.Vendors;
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Sends events to Firebase Analytics, which takes whole numbers, fractions and texts.</summary>
public sealed class FirebaseTrackingService : SdkTrackingService<IFirebaseAnalyticsSdk>
{
    /// <summary>
    /// One list reused for each event, which works only because the SDK is done with it when
    /// LogEvent returns.
    /// </summary>
    private readonly List<KeyValuePair<string, object>> parameters = [];

    public override bool IsReady => ServiceInstance<FirebaseSystem>.OrNull is { IsReady: true };

    public override string ServiceName => TrackingServiceName.Firebase;

    public override string UseServiceKey => "UseFirebaseTracking";

    protected override IFirebaseAnalyticsSdk? Pick(OutsideSdks sdks) => sdks.FirebaseAnalytics;

    protected override void SendTracking(TrackingRecord record)
    {
        ConvertToFirebaseParams(record);
        Sdk.LogEvent(record.trackingName, parameters);
    }

    private void ConvertToFirebaseParams(TrackingRecord record)
    {
        parameters.Clear();
        foreach (var (key, value) in record.dataBatch)
        {
            AddParamObject(key, value);
        }
    }

    private void AddParamObject(string key, object? value)
    {
        // A ulong above the range of long is capped at 9223372036854775807, where ToInt64 would
        // throw. Null, booleans and decimals fall to the last case and go as texts, such as
        // "True".
        object parameter = value switch
        {
            ulong whole => long.CreateSaturating(whole),
            sbyte or byte or short or ushort or int or uint or long => ((IConvertible)value).ToInt64(null),
            float or double => ((IConvertible)value).ToDouble(null),
            _ => ToText(value),
        };
        parameters.Add(new(key, parameter));
    }
}
