namespace Nexo.Graphs;

/// <summary>How far a step has come: it is done, it waits for a later frame, or it leaves for another state.</summary>
internal readonly record struct StepProgress(bool IsDone, GraphState? Next = null);

internal abstract class GraphStep
{
    public virtual void Begin() { }

    /// <summary>Called right after <see cref="Begin"/>, and then once a frame for as long as it waits.</summary>
    public abstract StepProgress Advance();
}

internal sealed class CallStep(Action call) : GraphStep
{
    public override StepProgress Advance()
    {
        call();
        return new(IsDone: true);
    }
}

internal sealed class UntilStep(Func<bool> holds) : GraphStep
{
    public override StepProgress Advance() => new(holds());
}

internal sealed class GoStep(GraphState target) : GraphStep
{
    public override StepProgress Advance() => new(IsDone: false, target);
}

internal sealed class WaitStep(float seconds) : GraphStep
{
    private double end;

    public override void Begin() => end = GameTime.Elapsed + seconds;

    public override StepProgress Advance() => new(GameTime.Elapsed >= end);
}

internal sealed class BranchStep(Func<bool> holds, GraphStep then, GraphStep otherwise) : GraphStep
{
    private GraphStep? chosen;

    public override void Begin()
    {
        chosen = holds() ? then : otherwise;
        chosen.Begin();
    }

    public override StepProgress Advance() => chosen!.Advance();
}

/// <summary>Runs steps in order, a number of times over.</summary>
internal sealed class SequenceStep(GraphStep[] steps, int times = 1) : GraphStep
{
    private long finished;
    private bool isWaiting;

    public override void Begin() => (finished, isWaiting) = (0, false);

    public override StepProgress Advance()
    {
        for (; finished < (long)steps.Length * times; finished++)
        {
            var step = steps[finished % steps.Length];
            if (!isWaiting)
            {
                step.Begin();
            }

            var progress = step.Advance();
            isWaiting = !progress.IsDone;
            if (isWaiting)
            {
                return progress;
            }
        }

        return new(IsDone: true);
    }
}
