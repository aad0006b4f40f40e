using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>
/// The base of an analytics service's adapter. Once <see cref="TrackingConfig"/> is published, it either registers for
/// the rest of the game or removes itself; it holds events back for as long as the service is not ready.
/// </summary>
public abstract class TrackingServiceBehaviour : Component, ITrackingServiceProvider
{
    private readonly ContextProperty<TrackingConfig?> trackingConfig = new();

    public abstract bool IsReady { get; }

    /// <summary>One of <see cref="TrackingServiceName"/>.</summary>
    public abstract string ServiceName { get; }

    /// <summary>The field of <see cref="TrackingConfig"/> that switches the service on.</summary>
    public abstract string UseServiceKey { get; }

    /// <summary>There from <see cref="Init"/> or <see cref="DisableService"/> on.</summary>
    protected TrackingConfig Config => trackingConfig.Value!;

    public void Track(string trackingName, IReadOnlyDictionary<string, object?> dataBatch, string summableVariableName)
    {
        var record = new TrackingRecord(trackingName, dataBatch, summableVariableName);
        if (IsReady)
        {
            SendTracking(record);
        }
        else
        {
            Run(SendWhenReady(record with { dataBatch = new OrderedDictionary<string, object?>(dataBatch) }));
        }
    }

    protected override void OnCreate() => trackingConfig.WhenPublished(InitOnAvailable);

    protected override void OnDestroy() => trackingConfig.Dispose();

    /// <summary>An override calls this first, and then starts its SDK.</summary>
    protected virtual void Init() => TrackingDistributer.AddServiceProviders(ServiceName, this);

    protected virtual void DisableService() => Destroy();

    protected abstract void SendTracking(TrackingRecord record);

    private void InitOnAvailable(TrackingConfig config)
    {
        if (CheckIfUseService(config))
        {
            Init();
        }
        else
        {
            DisableService();
        }
    }

    private bool CheckIfUseService(TrackingConfig config) => config.IsOn(UseServiceKey);

    private IEnumerable<Wait> SendWhenReady(TrackingRecord record)
    {
        yield return Wait.Until(() => IsReady);
        SendTracking(record);
    }
}
