using Nexo;

namespace ZarnShooter.UI;

/// <summary>Lasts as long as its "Action" script.</summary>
public sealed class ActionTutorial(TutorialManager manager, TutorialData node) : Tutorial(manager, node)
{
    private IProcedure? action;

    public override void Execute()
    {
        base.Execute();
        action = RunAction("Action");
    }

    public override void Update()
    {
        isDone = action is null || action.IsFinished() || action.IsError();
        if (action?.IsError() == true)
        {
            DebugLog.Error($"Tutorial step {GetID()} ends early: its script failed");
        }
    }

    // A script that waits would go on blocking input after the tutorial has been skipped.
    public override void Release()
    {
        if (!isDone && !IsForceFinish())
        {
            action?.Kill();
        }
    }
}
