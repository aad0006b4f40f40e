/*
 * Opens the FAQ and the credits over the main menu and leaves its other events to the base class.
 * It also shows a console button once the live-ops client is logged in. InitUI sets that button
 * from the current state, and OnFrame keeps asking until the login is seen.
 */
using Nexo;
using ZarnOps;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The main menu. The flow data says where its buttons lead.</summary>
internal sealed class MainMenuView : BaseView
{
    private bool zarnopsReady;

    public MainMenuView() => Controller = new MainMenuController();

    public override void InitUI()
    {
        SetBackButtonVisible(false);
        ShowConsoleButton(DatabaseServer.GetInstance().IsLoggedIn);
        base.InitUI();
        DebugLog.Info("The main menu opens.");
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "FAQ"):
                // Both screens take their input from static members, which therefore have to be
                // set before the view is pushed.
                FAQController.Params.Reset();
                ViewManager.Required.PushView(FAQView.TemplatePath, ViewLayerType.Topmost);
                return true;
            case (UIEventType.ButtonClicked, "Credits"):
                CreditsController.CreditInfo = GameCredits.Build();
                ViewManager.Required.PushView(CreditsView.TemplatePath, ViewLayerType.Topmost);
                return true;
            default:
                return base.OnEvent(sender, eventType, eventName, eventParams);
        }
    }

    // The menu has no idle animation, so it does not update its view.
    protected override void OnFrame()
    {
        // Login can finish after the menu has opened. Once it is seen, the flag ends the asking
        // until InitUI runs again.
        if (!zarnopsReady && DatabaseServer.GetInstance().IsLoggedIn)
        {
            ShowConsoleButton(true);
        }
    }

    /// <summary>
    /// One assignment sets both flag and binding, so they cannot disagree.
    /// </summary>
    private void ShowConsoleButton(bool visible) => DataBindContext["ZarnOpsButtonVisible"] = zarnopsReady = visible;
}

internal sealed class MainMenuController : Controller
{
    [GraphFunction(nameof(ExitGame))]
    public static void ExitGame() => Engine.Current.QuitRequested = true;
}
