namespace Nexo;

/// <summary>
/// Work that runs across frames: an iterator of <see cref="Wait"/>s. An exception ends it and is logged. However it
/// ends, its <c>finally</c> blocks run.
/// </summary>
public sealed class StepRoutine : IDisposable
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Component? owner;
    private Wait wait;
    private long waitFrame;
    private double resumeTime;
    private bool isAdvancing;

    internal StepRoutine(IEnumerable<Wait> steps, Component? owner)
    {
        this.owner = owner;
        calls.Push(steps.GetEnumerator());
    }

    /// <summary>It has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The exception that ended it, if one did.</summary>
    public Exception? Error { get; private set; }

    /// <summary>
    /// Runs steps that belong to no object, at once up to their first wait. See also <see cref="Component.Run"/>.
    /// </summary>
    public static StepRoutine Run(IEnumerable<Wait> steps) => new StepRoutine(steps, null).Begin();

    public void Stop()
    {
        IsDone = true;

        // A routine that stops itself is unwound when it next yields.
        while (!isAdvancing && calls.TryPop(out var call))
        {
            Engine.Guard(call.Dispose, "A step routine's clean-up failed");
        }
    }

    void IDisposable.Dispose() => Stop();

    internal StepRoutine Begin()
    {
        Engine.Current.Routines.Add(this);
        Advance(Engine.Current.Time);
        return this;
    }

    internal void ResumeIfDue(FrameClock time, bool atEndOfFrame)
    {
        if (IsDone || isAdvancing || atEndOfFrame != (wait.Kind == WaitKind.EndOfFrame))
        {
            return;
        }

        if (atEndOfFrame || (time.Frame > waitFrame && IsWaitOver(time)))
        {
            Advance(time);
        }
    }

    private bool IsWaitOver(FrameClock time)
    {
        try
        {
            return wait.Kind switch
            {
                WaitKind.Seconds => time.Elapsed >= resumeTime,
                WaitKind.UnscaledSeconds => time.UnscaledElapsed >= resumeTime,
                WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
                _ => true,
            };
        }
        catch (Exception error)
        {
            Fail(error);
            Stop();
            return false;
        }
    }

    private void Advance(FrameClock time)
    {
        var isWaiting = false;
        isAdvancing = true;
        try
        {
            isWaiting = RunToNextWait();
        }
        catch (Exception error)
        {
            Fail(error);
        }

        isAdvancing = false;
        if (!isWaiting || IsDone)
        {
            Stop();
            return;
        }

        waitFrame = time.Frame;
        resumeTime = wait.Duration + (wait.Kind == WaitKind.Seconds ? time.Elapsed : time.UnscaledElapsed);
    }

    private bool RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop().Dispose();
                continue;
            }

            wait = call.Current;
            if (wait.Kind != WaitKind.Call)
            {
                return true;
            }

            calls.Push(((IEnumerable<Wait>)wait.Subject!).GetEnumerator());
        }

        return false;
    }

    private void Fail(Exception error)
    {
        Error = error;
        DebugLog.Exception(error, owner is null ? "A step routine failed" : $"A step routine of {owner} failed");
    }
}
