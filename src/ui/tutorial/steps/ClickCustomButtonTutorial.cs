namespace ZarnShooter.UI;

/// <summary>
/// A click step for a button that has no fixed name, like a row of a list. It posts its "EventName" every frame until
/// the game answers with <see cref="SetPresenterButton"/>.
/// </summary>
public class ClickCustomButtonTutorial : ClickButtonTutorial, IEventSender
{
    private readonly string eventName;

    public ClickCustomButtonTutorial(TutorialManager manager, TutorialData node)
        : base(manager, node) =>
        (eventName, viewPresenterName) = (node.GetValue("EventName"), "Custom");

    /// <summary>Names the button. It is ignored unless the step is asking.</summary>
    public void SetPresenterButton(IView? view, IViewPresenter? presenter)
    {
        if (State == ClickTutorialState.InitViewPresenter && presenter is ViewPresenter button)
        {
            Highlight(view, button);
        }
    }

    private protected override void FindPresenter()
    {
        viewManager.BlockEvent(true);
        if (eventName != "")
        {
            UISystem.Instance.GetEventManager().PostEvent(this, UIEventType.Tutorial, eventName);
        }
    }
}
