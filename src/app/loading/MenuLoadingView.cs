/*
 * Brings back scene 0 with the base class's routine, supplying only BeginLoad, which here picks
 * the scene by index and not by name.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>After a battle: brings the menus' scene back.</summary>
internal sealed class MenuLoadingView : SceneLoadingView
{
    private const int MenuScene = 0;

    public MenuLoadingView() => Controller = MenuLoadingController;

    public MenuLoadingController MenuLoadingController { get; } = new();

    protected override SceneLoad BeginLoad() => Scenes.LoadAcrossFrames(MenuScene);
}

internal sealed class MenuLoadingController : Controller;
