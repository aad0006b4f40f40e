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
