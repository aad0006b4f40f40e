namespace ZarnLibs.Tracking;

/// <summary>The triggers that the game fires, by the names that <see cref="TrackingLogs"/> knows them by.</summary>
public static class TrackingEventMapper
{
    public static void NotifyGameStart() => TrackingSystem.NotifyEvent("OnGameStart");

    public static void NotifySessionStart() => TrackingSystem.NotifyEvent("OnSessionStart");
}
