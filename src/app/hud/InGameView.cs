using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The battle's HUD. It opens the pause menu, says how the battle ended and runs the flow's way out.</summary>
internal sealed class InGameView : BaseView
{
    private const string QuitGame = "QuitGame";
    private const string VerdictShown = "VerdictShown";

    private double? decidedAt;
    private bool showsFireButton;

    public InGameView()
    {
        Controller = new InGameController();
        Gauges = new HudGauges(DataBindContext);
    }

    public HudGauges Gauges { get; }

    /// <summary>The fire button is shown only while something listens to it.</summary>
    public System.Action? onFireButtonPressed { get; set; }

    public System.Action? onFireButtonReleased { get; set; }

    /// <summary>How long the victory or the defeat is shown before the result screen.</summary>
    [Saved] public float VerdictSeconds { get; set; } = 3;

    /// <summary>The view that a pause shows. Its scripts say where quitting leads.</summary>
    [Saved] public string PauseMenu { get; set; } = "UI/InGame/InGameMenu";

    public void OnFireButtonPressed() => onFireButtonPressed?.Invoke();

    public void OnFireButtonReleased() => onFireButtonReleased?.Invoke();

    public override void InitUI()
    {
        base.InitUI();
        BattleControl.BlockInput(false);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.UserEvent, "WinBattle"):
                Decide("Victory", "OnWinBattle", eventParams);
                break;
            case (UIEventType.UserEvent, "LoseBattle"):
                Decide("Defeat", "OnLoseBattle", eventParams);
                break;
            case (UIEventType.WaitEvent, QuitGame):
                UISystem.GetSession().SetSession("MissionStatus", "Quit");
                Post(UIEventType.ViewGraph, QuitGame);
                break;
            case (UIEventType.WaitEvent, VerdictShown) when GameTime.UnscaledElapsed >= decidedAt + VerdictSeconds:
                Post(UIEventType.ViewGraph, VerdictShown);
                break;
            case (UIEventType.ViewGraph, _):
                DebugLog.Info(eventName);
                break;
            case (UIEventType.ButtonClicked, "Pause"):
                BattleControl.Pause();
                break;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Post(UIEventType.UserEvent, "InGameViewInit");
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // Asked and not heard in the pause step, because the focus may have gone before the HUD came.
        if (Engine.Current.IsPaused && decidedAt is null)
        {
            BattleControl.Pause();
        }

        if (showsFireButton != (onFireButtonPressed is not null))
        {
            showsFireButton = !showsFireButton;
            DataBindContext["FireButtonVisible"] = showsFireButton;
        }
    }

    /// <param name="reason">The key of a text that says why, if the sender gave one.</param>
    private void Decide(string verdict, string script, string[]? reason)
    {
        if (decidedAt is not null)
        {
            return;
        }

        // The battle can end in the very frame in which it is paused.
        BattleControl.Resume();
        BattleControl.BlockInput(true);
        decidedAt = GameTime.UnscaledElapsed;
        DataBindContext["Decided"] = true;
        DataBindContext[verdict] = true;
        DataBindContext["VerdictReason"] = reason is [var key, ..] ? key : "";
        DataBindContext["VerdictAnimation"] = "Play";
        Action(script);
    }

    private void Post(UIEventType type, string name) => UISystem.GetEventManager().PostEvent(this, type, name);
}

internal sealed class InGameController : Controller;
