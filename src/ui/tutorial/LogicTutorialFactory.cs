using Nexo;

namespace ZarnShooter.UI;

/// <summary>Knows the built-in kinds of step, and draws nothing.</summary>
public sealed class LogicTutorialFactory : ITutorialFactory
{
    public ITutorial? CreateTutorial(TutorialManager manager, TutorialData node) => node.Type switch
    {
        "ActionTutorialNode" => new ActionTutorial(manager, node),
        "WaitViewNode" => new WaitViewTutorial(manager, node),
        "WaitViewEndNode" => new WaitViewEndTutorial(manager, node),
        "ClickButtonNode" => new ClickButtonTutorial(manager, node),
        "ClickCustomButtonNode" => new ClickCustomButtonTutorial(manager, node),
        _ => null,
    };

    public void OnFinishTutorial(TutorialManager manager, ITutorial step) { }

    public IAnimationWait? ShowMessage(
        ITutorial step, IObject target, Rect rect, string message, MessagePosition position, ArrowPosition arrow) =>
        null;

    public IAnimationWait? HideMessage() => null;

    public IAnimationWait? ShowBackground(ITutorial step, IObject target, Rect rect) => null;

    public IAnimationWait? ShowIndicator(ITutorial step, IObject target, Rect rect) => null;

    public IAnimationWait? HideBackground() => null;

    public IAnimationWait? HideIndicator() => null;
}
