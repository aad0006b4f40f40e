using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The pause menu. What its buttons do is in the flow data's scripts.</summary>
internal sealed class InGameMenuView : BaseView
{
    public InGameMenuView() => Controller = new InGameMenuController();
}

internal sealed class InGameMenuController : Controller;
