using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// The sandbox moves from scene to scene, while screens outlast scenes. So each of its scenes begins with this, which
/// puts the scene's own screen in the place of whatever was showing.
/// </summary>
internal sealed class SandboxScene : Component, IChecksItself
{
    /// <summary>The path of a view's template.</summary>
    [Saved] public string Screen { get; set; } = "";

    [GraphFunction(nameof(OpenMenu))]
    public static void OpenMenu() => Scenes.Load("MainMenu");

    [GraphFunction(nameof(LeaveMap))]
    public static void LeaveMap()
    {
        BattleControl.Exit();
        OpenMenu();
    }

    public void Check(ContentCheck check) => check.RequireView(Screen);

    // Not in the start step: a HUD must be there by the time that the gun's trigger is enabled and looks for one.
    protected override void OnCreate()
    {
        if (ViewManager.GetInstance() is not { } views)
        {
            return;
        }

        foreach (var layer in (ViewLayerType[])[ViewLayerType.Top, ViewLayerType.Main, ViewLayerType.Background])
        {
            views.PopAllView(layer);
        }

        views.PushView(Screen, ViewLayerType.Main);
    }
}
