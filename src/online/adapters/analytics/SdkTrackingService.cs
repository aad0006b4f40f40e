/*
 * Finds the adapter's SDK through Pick when the component is created, and offers the text
 * conversions that adapters share.
 */
using System.Globalization;
using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>An adapter to one of the <see cref="OutsideSdks"/>. In a game without that SDK it removes itself.</summary>
public abstract class SdkTrackingService<TSdk> : TrackingServiceBehaviour
    where TSdk : class
{
    protected TSdk Sdk { get; private set; } = null!;

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on a device that would write "1,5".
    /// </summary>
    protected static string ToText(object? value) =>
        value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    protected static IReadOnlyDictionary<string, string> ToTexts(TrackingRecord record)
    {
        // Keeps the batch's order.
        var texts = new OrderedDictionary<string, string>(record.dataBatch.Count);
        foreach (var (key, value) in record.dataBatch)
        {
            texts.Add(key, ToText(value));
        }

        return texts;
    }

    protected abstract TSdk? Pick(OutsideSdks sdks);

    protected sealed override void OnCreate()
    {
        if (Pick(OutsideSdks.Current) is { } sdk)
        {
            // Must come before base.OnCreate, so that anything started there can already use Sdk.
            Sdk = sdk;
            base.OnCreate();
        }
        else
        {
            Destroy();
        }
    }
}
