using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>A screen that the top bar's back button leaves.</summary>
internal abstract class SubMenuView : BaseView
{
    public override void InitUI()
    {
        SetBackButtonVisible(true);
        base.InitUI();
    }
}

/// <summary>How to play, and a short way into the campaign.</summary>
internal sealed class PlayView : SubMenuView
{
    public PlayView() => Controller = new PlayController();
}

/// <summary>Other ways to play.</summary>
internal sealed class MoreGameView : SubMenuView
{
    public MoreGameView() => Controller = new MoreGameController();
}

/// <summary>What lies between the 3D backdrop and the menus.</summary>
internal sealed class BackgroundView : BaseView
{
    public BackgroundView() => Controller = new BackgroundController();
}

internal sealed class PlayController : Controller;

internal sealed class MoreGameController : Controller;

internal sealed class BackgroundController : Controller;
