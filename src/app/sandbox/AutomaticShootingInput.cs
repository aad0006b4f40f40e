/*
 * Passes the space key and the HUD's fire button on to one gun as StartShooting and StopShooting.
 * The HUD is found in one of two ways: OnEnable asks for the main layer's current view, and if
 * that is no InGameView, a later InGameViewInit event brings it. OnDisable takes back the
 * registration and both handlers, so enabling again does not add them twice.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The gun's trigger: the space key, and the HUD's fire button as soon as there is a HUD.</summary>
internal sealed class AutomaticShootingInput : Component, IEventReceiver
{
    [Saved] public AutomaticShooting shooting { get; set; } = null!;

    public InGameView? inGameView { get; private set; }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // While the linked HUD is live, another one's announcement is passed over.
        if (eventType != UIEventType.UserEvent || eventName != "InGameViewInit" || inGameView.IsLive())
        {
            return false;
        }

        Link(sender as InGameView);
        return true;
    }

    protected override void OnCreate() => shooting ??= Owner.Require<AutomaticShooting>();

    protected override void OnEnable()
    {
        EventManager.GetInstance().RegisterEventReceiver(this);
        Link(ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Main) as InGameView);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
        {
            shooting.StartShooting();
        }

        if (Input.WasReleased(Key.Space))
        {
            shooting.StopShooting();
        }
    }

    protected override void OnDisable()
    {
        EventManager.GetInstance().UnRegisterEventReceiver(this);
        inGameView?.onFireButtonPressed -= shooting.StartShooting;
        inGameView?.onFireButtonReleased -= shooting.StopShooting;
        inGameView = null;
    }

    private void Link(InGameView? hud)
    {
        inGameView = hud;
        // Without a HUD nothing is hooked up, and the space key still works.
        hud?.onFireButtonPressed += shooting.StartShooting;
        hud?.onFireButtonReleased += shooting.StopShooting;
    }
}
