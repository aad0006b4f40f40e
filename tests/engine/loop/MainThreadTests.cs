/*
 * Checks the work that the engine runs for game code on its main thread: timers, posted actions,
 * continuations after an await, and frame subscribers. The tests advance the headless game
 * themselves, so the test's own thread is the main thread.
 */
using System.Reactive.Linq;

namespace Nexo.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Timers_follow_the_host_clock_whatever_the_time_scale_until_disposed()
    {
        List<long> frames = [];
        GameTime.Scale = 0;
        using (Observable.Interval(TimeSpan.FromSeconds(1), MainThread.Scheduler)
            .Subscribe(_ => frames.Add(GameTime.Frame)))
        {
            game.Seconds(2.5);
        }

        // At 60 frames a second the timer fires in frames 60 and 120 and is disposed at 150, so
        // frame 180 must pass in silence.
        game.Seconds(2);
        Assert.Equal([60, 120], frames);
    }

    [Fact]
    public void An_await_in_game_code_resumes_on_the_main_thread()
    {
        int? resumedOn = null;
        MainThread.Post(async () =>
        {
            // Logging from the worker also checks that lines written on another thread reach the
            // log.
            await Task.Run(() => DebugLog.Info("from a worker"));
            resumedOn = Environment.CurrentManagedThreadId;
        });
        game.Await(() => resumedOn is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Contains("from a worker", game.Log.Lines);
    }

    [Fact]
    public void Work_that_keeps_posting_itself_runs_once_a_frame()
    {
        var runs = 0;
        // An action posted while posts are being run has to wait for the next frame, or this one
        // would keep the first frame from ending.
        void Again()
        {
            runs++;
            MainThread.Post(Again);
        }

        MainThread.Post(Again);
        game.Frames(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_failing_frame_subscriber_is_logged_once_and_disturbs_no_other()
    {
        var calls = 0;
        // The failing subscriber comes first, so its exception would reach the counter if the loop
        // did not hold it back.
        FrameLoop.Every(FramePhase.Frame).Subscribe(_ => throw new TimeoutException());
        FrameLoop.Every(FramePhase.Frame).Subscribe(_ => calls++);
        game.Frames(3);

        Assert.Equal(3, calls);
        Assert.Contains("TimeoutException", game.Log.TakeError());
    }
}
