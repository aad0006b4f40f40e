/*
 * Waits a frame at a time for the tracking service, because NotifyEvent drops a trigger that comes
 * earlier. The session is counted before the event fires, so the session count that the event can
 * read includes this run. Progress is then saved every 60 seconds, and once more on quitting,
 * which keeps the seconds since the last save.
 */
using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Counts this run and fires "OnSessionStart" once tracking is ready, then saves the play time.</summary>
public sealed class GameSessionTrackingTrigger : Component
{
    private const float SaveIntervalSeconds = 60;

    [Saved] public GameSessionDataProvider dataProvider = null!;

    protected override void OnStart() => Run(TrackSession());

    protected override void OnQuit() => dataProvider.UpdateAndSaveSessionProgress();

    private IEnumerable<Wait> TrackSession()
    {
        while (ServiceInstance<TrackingSystem>.OrNull is not { IsReady: true })
        {
            yield return Wait.Frame;
        }

        dataProvider.StartNewSession();
        TrackingEventMapper.NotifySessionStart();
        while (true)
        {
            dataProvider.UpdateAndSaveSessionProgress();
            yield return Wait.Seconds(SaveIntervalSeconds);
        }
    }
}
