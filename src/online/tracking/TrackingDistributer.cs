/*
 * Keeps the analytics services by name, in the order they registered, and passes each event to
 * those it names. SendTracking logs the event first, then calls Track on the chosen services one
 * after another, handing all of them the same batch. IsReady is not checked here, so holding an
 * event back is up to the service's own Track.
 */
using System.Globalization;
using System.Text;
using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Hands an event to the analytics services that it names. Main thread only.</summary>
public static class TrackingDistributer
{
    private static readonly GameStatic<OrderedDictionary<string, ITrackingServiceProvider>> serviceProviders =
        new(() => []);

    private static readonly GameStatic<StringBuilder> logLine = new(() => new StringBuilder());

    /// <exception cref="ArgumentException">The name is taken.</exception>
    public static void AddServiceProviders(string providerName, ITrackingServiceProvider provider)
    {
        if (!serviceProviders.Value.TryAdd(providerName, provider))
        {
            throw new ArgumentException($"There are two analytics services \"{providerName}\".", nameof(providerName));
        }
    }

    /// <param name="trackingProviders">Services' names; unknown ones are skipped, and "All" outweighs the rest.</param>
    public static void SendTracking(
        string trackingName,
        IReadOnlyList<string>? trackingProviders,
        IReadOnlyDictionary<string, object?> trackingDataBatch,
        string summableVariableName)
    {
        // Comes before the null check, so an event without receivers still shows in the log.
        PrintTrackingLog(trackingName, trackingDataBatch);
        if (trackingProviders is null)
        {
            return;
        }

        var services = serviceProviders.Value;
        // With "All" the list itself is ignored, so "All" plus "Firebase" reaches each registered
        // service once. Without it, a name listed twice is sent the event twice.
        foreach (var name in trackingProviders.Contains(TrackingServiceName.All) ? services.Keys : trackingProviders)
        {
            services.GetValueOrDefault(name)?.Track(trackingName, trackingDataBatch, summableVariableName);
        }
    }

    public static void PrintTrackingLog(string trackingName, IReadOnlyDictionary<string, object?> trackingDataBatch)
    {
        var line = logLine.Value.Clear().Append("<color=green>[Tracking]</color>").Append(trackingName).Append(" {");
        foreach (var (key, value) in trackingDataBatch)
        {
            // The invariant culture writes 1.5 as "1.5" whatever the device's language. A null
            // value leaves nothing between the colon and the semicolon.
            line.Append(CultureInfo.InvariantCulture, $"{key}:{value}; ");
        }

        DebugLog.Info(line.Append('}').ToString());
    }
}
