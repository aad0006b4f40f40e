using Nexo;

namespace ZarnShooter.UI;

/// <summary>
/// Makes a flow's steps, and draws the overlay around a highlighted object. Rectangles are in that object's own units.
/// An overlay operation returns what there is to wait for, if anything.
/// </summary>
public interface ITutorialFactory
{
    /// <summary>Null for a kind of node that it does not know.</summary>
    ITutorial? CreateTutorial(TutorialManager manager, TutorialData node);

    void OnFinishTutorial(TutorialManager manager, ITutorial step);

    IAnimationWait? ShowMessage(
        ITutorial step, IObject target, Rect rect, string message, MessagePosition position, ArrowPosition arrow);

    IAnimationWait? HideMessage();

    IAnimationWait? ShowBackground(ITutorial step, IObject target, Rect rect);

    IAnimationWait? ShowIndicator(ITutorial step, IObject target, Rect rect);

    IAnimationWait? HideBackground();

    IAnimationWait? HideIndicator();
}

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
