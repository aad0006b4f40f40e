/*
 * Binds the chapter's description and its drawn lists, then waits for a button. Start moves on to
 * the battle, while buying a weapon leads to the shop.
 */
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The briefing before a battle, and the way to the weapon shop.</summary>
internal sealed class MissionView : BaseView
{
    public MissionView() => Controller = MissionController;

    public MissionController MissionController { get; } = new();

    public override void InitUI()
    {
        base.InitUI();
        SetBackButtonVisible(true);
        DataBindContext["MissionInfo"] = MissionController.Mission;
        DataBindContext["Zombies"] = MissionController.ListZombie;
        DataBindContext["Rewards"] = MissionController.ListReward;
        DataBindContext["Weapons"] = MissionController.ListWeapon;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "Start"):
                GoNext();
                return true;

            // The sender tells which weapon's button was clicked. If it matches no model in the
            // list, the event goes straight to the base class.
            case (UIEventType.ButtonClicked, "BuyWeapon") when MissionController.ListWeapon.ModelOf(sender) is { } gun:
                // Stored before Result leads away, so the name is already in the session for the
                // next view.
                UISystem.GetSession().SetSession("Weapon", gun.Name);
                Result("OnWeaponView");
                break;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
