using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// The base of the game's screens. It keeps the top bar's title and back button in step with the screen that is shown,
/// answers the "Back" button, and starts and updates the view from its own steps.
/// </summary>
public class BaseView : View
{
    private bool backVisible;

    // A view that is made ahead of use runs InitUI while another screen is showing.
    private bool IsParked => DontDestroyOnPopView() && Views.GetViewLayer(GetLayerType()).GetViewIndex(this) < 0;

    private static ViewManager Views => ViewManager.Required;

    private static TopView? TopBar => Views.GetView<TopView>(ViewLayerType.Top);

    /// <summary>The title is the text of the view's name.</summary>
    public virtual void UpdateStateName()
    {
        if (!IsParked)
        {
            TopBar?.ShowTitle(GetViewName());
        }
    }

    public void SetBackButtonVisible(bool b)
    {
        backVisible = b;
        if (!IsParked)
        {
            TopBar?.ShowBackButton(b);
        }
    }

    public override void InitUI()
    {
        base.InitUI();
        UpdateStateName();
    }

    public override void OnActive()
    {
        UpdateStateName();
        SetBackButtonVisible(backVisible);
        base.OnActive();
    }

    public override void OnViewVisible(bool visible)
    {
        if (!visible)
        {
            HandTopBarOver();
            return;
        }

        // The view cache restores neither the views that go with this one nor what they show.
        GoTop();
        GoBackground();
        TakeTopBar();
    }

    public override void OnDispose()
    {
        base.OnDispose();
        HandTopBarOver();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == "Back")
        {
            GoBack();
        }

        return false;
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame() => UpdateView();

    private void TakeTopBar()
    {
        TopBar?.ShowTitle(GetViewName());
        TopBar?.ShowBackButton(backVisible);
    }

    /// <summary>To the screen that is foremost once this one has left, however it leaves.</summary>
    private void HandTopBarOver()
    {
        foreach (var layer in (ViewLayerType[])[ViewLayerType.Topmost, ViewLayerType.Navigation, ViewLayerType.Main])
        {
            for (var pos = 0; pos < Views.GetViewCount(layer); pos++)
            {
                if (Views.GetView(pos, layer) is BaseView screen && screen != this)
                {
                    screen.TakeTopBar();
                    return;
                }
            }
        }
    }
}
