using ZarnShooter.Online;

namespace ZarnLibs.Tracking;

/// <summary>Starts deltaDNA and sends it events; switched off, it opts the player out there.</summary>
public sealed class DeltaDnaTrackingService : SdkTrackingService<IDeltaDnaSdk>
{
    private bool isInitialized;

    public override bool IsReady => isInitialized;

    public override string ServiceName => TrackingServiceName.DeltaDna;

    public override string UseServiceKey => "UseDeltaDnaTracking";

    private bool DebugMode => Config.IsOn("DeltaDnaDebugMode");

    protected override IDeltaDnaSdk? Pick(OutsideSdks sdks) => sdks.DeltaDna;

    protected override void Init()
    {
        // Read first, so that a table without the field leaves the service unregistered.
        var debugMode = DebugMode;
        base.Init();
        if (debugMode)
        {
            Sdk.LogsDebugLines = true;
            Sdk.DebugMode = true;
        }

        Sdk.ClientVersion = BuildInfo.BuildVersion.Replace(".", "");
        Sdk.Start();
        isInitialized = true;
    }

    protected override void DisableService()
    {
        base.DisableService();
        Sdk.StopTrackingUser();
    }

    protected override void SendTracking(TrackingRecord record) => Sdk.RecordEvent(CreateGameEvent(record));

    private static GameEvent CreateGameEvent(TrackingRecord record) => new(record.trackingName, [.. record.dataBatch]);
}
