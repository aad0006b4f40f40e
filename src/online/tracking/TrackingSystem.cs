using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Turns a trigger into the events that <see cref="TrackingLogs"/> lists for it. Main thread only.</summary>
public sealed class TrackingSystem : ISystem
{
    private readonly ContextProperty<TrackingLogs?> trackingConfigs = new();

    public TrackingSystem() => ServiceInstance<TrackingSystem>.Value = this;

    public static TrackingSystem Instance => ServiceInstance<TrackingSystem>.Value;

    /// <summary>The table of events is published.</summary>
    public bool IsReady => trackingConfigs.Value is not null;

    /// <summary>Fires a trigger. One that comes before the service is installed and ready is dropped.</summary>
    public static void NotifyEvent(string triggerName) =>
        ServiceInstance<TrackingSystem>.OrNull?.OnEventTriggered(triggerName);

    public void Setup() => DebugLog.Info($"Tracking is ready = {IsReady}");

    private void OnEventTriggered(string triggerName)
    {
        foreach (var row in trackingConfigs.Value?.dataArray ?? [])
        {
            if (row.Trigger == triggerName)
            {
                var summableName = TrackingDataCollector.GetSummableVariableName(row.SummableIndex, row.Params);
                var batch = TrackingDataCollector.GetTrackingDataBatch(row.Params);
                TrackingDistributer.SendTracking(row.TrackingName, row.TrackingProviders, batch, summableName);
            }
        }
    }
}
