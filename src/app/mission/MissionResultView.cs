/*
 * Binds the result controller's values once the base set-up is done, and moves on when the player
 * touches to continue.
 */
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The screen after a battle: won or failed, with the tally.</summary>
internal sealed class MissionResultView : BaseView
{
    public MissionResultView() => Controller = MissionResultController;

    public MissionResultController MissionResultController { get; } = new();

    public override void InitUI()
    {
        base.InitUI();
        // A null status means the battle was not failed, so the same value gives both the flag and
        // the text.
        DataBindContext["MissionFailed"] = MissionResultController.MissionStatus is not null;
        DataBindContext["MissionResult"] = MissionResultController.MissionStatus;
        DataBindContext["MissionName"] = MissionResultController.MissionName;
        DataBindContext["MissionInfo"] = MissionResultController.ListResult;
        DataBindContext["TotalReward"] = MissionResultController.ListReward;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == "TouchToContinue")
        {
            GoNext();
            // The touch is fully handled here and does not reach the base class, unlike other
            // events.
            return true;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
