/*
 * Runs routines made from lists of waits and checks when they go on, stop or fail. Steps notes the
 * frame in which a wait ended and sets cleanedUp in a finally block, which also runs when the
 * routine is cut off early.
 */
namespace Nexo.Tests;

public sealed class StepRoutineTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<long> frames = [];
    private bool cleanedUp;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_wait_resumes_in_its_frame()
    {
        GameTime.Scale = 0.5f;
        StepRoutine.Run(Steps(
            Wait.EndOfFrame,
            Wait.EndOfFrame,
            Wait.Frame,
            Wait.UnscaledSeconds(1),
            Wait.Seconds(1),
            Wait.Until(() => GameTime.Frame >= 200),
            Wait.For([]),
            Wait.For([Wait.Frame, Wait.Frame])));
        game.Frames(300);

        // At half speed the unscaled second takes 60 frames (3 to 63) and the scaled one 120 (63
        // to 183). The empty list resumes in the same frame, 200, and two nested frame waits end
        // at 202.
        Assert.Equal([1, 2, 3, 63, 183, 200, 200, 202], frames);
    }

    [Fact]
    public void Deactivating_its_object_stops_a_routine_for_good_and_runs_its_clean_up()
    {
        var owner = new SceneObject("owner");
        var routine = owner.Add<Probe>().Run(Steps(Wait.Frame));
        // Switching the object on again must not revive the routine, so no frame gets noted.
        owner.Active = false;
        owner.Active = true;
        game.Frames(2);

        Assert.True(routine.IsDone && cleanedUp);
        Assert.Empty(frames);
    }

    [Fact]
    public void A_failure_in_called_steps_ends_the_whole_routine()
    {
        var routine = StepRoutine.Run(Steps(Wait.For([Wait.Until(() => throw new TimeoutException())])));
        game.Frames(2);

        Assert.IsType<TimeoutException>(routine.Error);
        Assert.True(cleanedUp);
        Assert.Contains("TimeoutException", game.Log.TakeError());
    }

    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        try
        {
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(GameTime.Frame);
            }
        }
        finally
        {
            cleanedUp = true;
        }
    }
}
