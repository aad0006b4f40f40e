using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// Pauses, resumes and leaves the battle, for the HUD and for the flow's scripts. The pause menu comes and goes with
/// the pause in one call, so that no order of key presses can part them. Each may be called twice.
/// </summary>
internal static class BattleControl
{
    private const ViewLayerType MenuLayer = ViewLayerType.Navigation;

    private static ViewManager Views => ViewManager.Required;

    private static bool IsPaused => Views.GetCurrentView(MenuLayer) is InGameMenuView;

    [GraphFunction(nameof(Pause))]
    public static void Pause()
    {
        if (!IsPaused && Views.GetCurrentView(ViewLayerType.Main) is InGameView hud)
        {
            Views.PushView(hud.PauseMenu, MenuLayer);
            Freeze(true, "PauseGame");
        }
    }

    [GraphFunction(nameof(Resume))]
    public static void Resume()
    {
        if (IsPaused)
        {
            Views.PopView(MenuLayer);
            Freeze(false, "ResumeGame");
        }
    }

    /// <summary>Every way out of a battle comes through here.</summary>
    [GraphFunction(nameof(Exit))]
    public static void Exit()
    {
        MainGame.Game?.Pub_GameExit();
        Views.PopAllView(MenuLayer);
        GameTime.Scale = 1;
        BlockInput(false);
    }

    /// <summary>Takes the player's hands off the controls while the battle goes on.</summary>
    public static void BlockInput(bool block) => MainGame.NexoInput.SetBlock(MainGame.NexoInput.Blocker.Screen, block);

    private static void Freeze(bool frozen, string eventName)
    {
        // The ticks run on a stopwatch of their own; agents, animation and the mission's graph on scaled time.
        MainGame.Game?.Pub_GamePause(frozen);
        GameTime.Scale = frozen ? 0 : 1;
        EventManager.GetInstance().PostEvent(null, UIEventType.ViewGraph, eventName);
    }
}
