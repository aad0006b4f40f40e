/*
 * Connects the shop's template to its controller: button clicks go to the controller, and the
 * resulting values are copied into the binding context under the template's keys. InitUI also
 * points the preview at the camera of the scene's loader. The copy is made only when BindModelData
 * runs, so each paging click is followed by another call to it.
 */
using Nexo;
using Nexo.UI;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The weapon shop: an offer beside the picture of the scene's <see cref="WeaponLoader"/>.</summary>
internal sealed class ShopView : BaseView
{
    public ShopView() => Controller = ShopController;

    public ShopController ShopController { get; } = new();

    [Saved] public CameraView? Preview { get; set; }

    public override void InitUI()
    {
        base.InitUI();
        SetBackButtonVisible(true);
        // With no preview the scene is not searched at all; with no loader in the scene the
        // preview's camera becomes null.
        Preview?.Camera = Scenes.FindComponent<WeaponLoader>()?.camera3d;
        BindModelData();
    }

    /// <summary>
    /// Copies the present values, so code that changes the model or the preview index must call it
    /// again for the screen to follow.
    /// </summary>
    public void BindModelData()
    {
        var weapon = ShopController.WeaponModel;
        DataBindContext["WeaponName"] = weapon.WeaponName;
        DataBindContext["Des"] = weapon.Des;
        DataBindContext["DMG"] = weapon.Dmg;
        DataBindContext["ACC"] = weapon.Acc;
        DataBindContext["F.RATE"] = weapon.Rate;
        DataBindContext["RELOAD"] = weapon.Reload;
        DataBindContext["CRITICAL"] = weapon.Critical;
        DataBindContext["PriceType"] = weapon.PriceType;
        DataBindContext["PriceImage"] = weapon.PriceImage;
        DataBindContext["Price"] = weapon.Price;
        DataBindContext["PreviewName"] = ShopController.PreviewName;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "Left"):
                ShopController.OnLeft();
                // Paging changes only PreviewName; the other keys receive the same values again.
                BindModelData();
                break;
            case (UIEventType.ButtonClicked, "Right"):
                ShopController.OnRight();
                BindModelData();
                break;
            case (UIEventType.ButtonClicked, "Buy"):
                ShopController.OnBuy();
                break;
        }

        // Handled clicks go on to the base class too, and its answer is the one returned.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
