using Nexo;

namespace ZarnShooter.UI;

/// <summary>Runs one tutorial flow, a step at a time. Saving the progress is left to the steps' scripts.</summary>
public sealed class TutorialManager : Component
{
    private readonly List<string> finishTutorial = [];
    private ITutorialFactory tutorialFactory = new LogicTutorialFactory();
    private ITutorial? tutorial;
    private float delayTime;

    [Saved] public TutorialFlowData? tutorialFlow { get; set; }

    // Hides the engine's word for "enabled and active": this one is about the flow.
    public new bool IsRunning { get; private set; }

    public bool IsFinished { get; private set; }

    private static IViewManager Views => ViewManager.Required;

    /// <summary>Makes the step after the last finished one, or the first.</summary>
    public void InitTutorial()
    {
        DropStep();
        if (tutorialFlow is null)
        {
            (IsRunning, IsFinished) = (false, true);
        }
        else if (finishTutorial is [.., var last])
        {
            CreateFollowing(tutorialFlow.GetTutorialData(last)?.NextTutorial);
        }
        else if (tutorialFlow.GetTutorialData(tutorialFlow.GetStartTutorial()) is { } first)
        {
            CreateTutorial(first);
        }
    }

    public void StartTutorial()
    {
        Views.SetTutorialRun(true);
        if (IsFinished)
        {
            // It would never run, and whoever saw a current step would wait for it.
            DropStep();
            return;
        }

        BlockUIEvent();
        IsRunning = true;
    }

    public ITutorial? CreateTutorial(TutorialData node)
    {
        tutorial = tutorialFactory.CreateTutorial(this, node);
        if (tutorial?.EnableDelayStart() == true)
        {
            delayTime = node.DelayTime;
            DebugLog.Info(FormattableString.Invariant($"Delay tutorial {tutorial.GetID()} in {delayTime}s"));
        }

        return tutorial;
    }

    public void NextTutorialStep()
    {
        var next = tutorial?.GetNextTutorialID();
        tutorial?.Dispose();
        tutorial = null;

        // So that the old step's "OnDispose" has had its effect before the new step looks at the screen.
        UISystem.Instance.GetAction().UpdateAction();
        if (!IsFinished)
        {
            CreateFollowing(next);
        }
    }

    /// <summary>Ends the flow where it stands, and gives the screen back to the player.</summary>
    public void SkipTutorial()
    {
        End();
        IsFinished = true;
    }

    /// <summary>Forgets all progress.</summary>
    public void Reset()
    {
        End();
        UnBlockUIEvent();
        IsFinished = false;
        finishTutorial.Clear();
    }

    public int GetNumFinishTutorial() => finishTutorial.Count;

    public string GetLastTutorialFinish() => finishTutorial is [.., var last] ? last : "";

    public IReadOnlyList<string> GetListTutorialFinished() => finishTutorial;

    public void SetLastTutorialFinish(string id)
    {
        finishTutorial.Clear();
        finishTutorial.Add(id);
    }

    public void SetTutorialFactory(ITutorialFactory factory) => tutorialFactory = factory;

    public ITutorialFactory GetTutorialFactory() => tutorialFactory;

    public ITutorial? GetCurrentTutorial() => tutorial;

    public void BlockUIEvent() => SetBlock(true);

    public void UnBlockUIEvent() => SetBlock(false);

    protected override void OnFrame()
    {
        if (!IsRunning)
        {
            return;
        }

        if (tutorial is not { } step)
        {
            End();
            return;
        }

        // First, because a step may stop the flow, which enables the key again.
        Views.EnableOSBackKey(false);
        if (!step.IsForceFinish())
        {
            Advance(step);
        }

        if (IsRunning && (step.IsDone() || step.IsForceFinish()))
        {
            Finish(step);
        }
    }

    private static void SetBlock(bool block)
    {
        if (Views.IsBlockEventForTutorial() != block)
        {
            Views.BlockEventForTutorial(block);
        }
    }

    private void Advance(ITutorial step)
    {
        if (!step.CheckStartCondition())
        {
            Stop();
            return;
        }

        SetBlock(step.IsBlockUIEvent());
        if (delayTime > 0)
        {
            delayTime -= GameTime.UnscaledDelta;
            return;
        }

        if (!step.IsRun())
        {
            step.Execute();
        }

        step.Update();
    }

    private void Finish(ITutorial step)
    {
        finishTutorial.Add(step.GetID());
        tutorialFactory.OnFinishTutorial(this, step);
        NextTutorialStep();
        if (IsRunning && tutorial is null)
        {
            IsFinished = true;
            Views.SetTutorialRun(false);
        }
    }

    private void CreateFollowing(string? id)
    {
        if (!string.IsNullOrEmpty(id) && tutorialFlow?.GetTutorialData(id) is { } node)
        {
            CreateTutorial(node);
        }
    }

    private void Stop()
    {
        IsRunning = false;
        UnBlockUIEvent();
        Views.EnableOSBackKey(true);
    }

    private void End()
    {
        // An idle flow holds nothing, and must not release what another one holds.
        if (IsRunning || tutorial is not null)
        {
            DropStep();
            Stop();
            Views.SetTutorialRun(false);
        }
    }

    private void DropStep()
    {
        tutorial?.Release();
        tutorial = null;
    }
}
