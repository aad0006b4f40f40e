using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>A menu screen of the sandbox. It shows texts and the player's figures; its buttons load scenes.</summary>
internal sealed class SandboxView : BaseView
{
    public SandboxView() => Controller = new SandboxController();

    public override void InitUI()
    {
        base.InitUI();
        DataBindContext["PlayerId"] = UserData.UserId.Value ?? "";
        DataBindContext["GOLD"] = UserData.PayMoney.Value;
        DataBindContext["CASH"] = UserData.GameMoney.Value;
    }
}

internal sealed class SandboxController : Controller;
