using Nexo;

namespace ZarnShooter.UI;

/// <summary>
/// A screen, or a view nested in one. The navigation operations follow the flow data under the view's name, and say
/// whether anything came of it.
/// </summary>
public interface IView
{
    IDataBindContext DataBindContext { get; }

    IUISystem UISystem { get; }

    string GetViewName();

    /// <summary>The template that it was made from.</summary>
    string GetPath();

    /// <summary>Runs the script "OnBack" if there is one, else changes to "back".</summary>
    bool GoBack();

    bool GoBackHistory();

    bool GoNext();

    /// <summary>Shows "top" in place of the current view of <see cref="ViewLayerType.Top"/>.</summary>
    bool GoTop();

    bool GoBackground();

    /// <summary>Changes to the view that the flow data gives for a key.</summary>
    bool Result(string name);

    /// <summary>Starts one of the view's scripts, and does not wait for it.</summary>
    bool Action(string name);

    /// <summary>It is current again, because the push above it was undone.</summary>
    void OnActive();

    void OnDeactive();

    void OnDispose();

    void OnOSBackKey();

    /// <summary>A view that is kept alive leaves the view cache (true) or enters it (false).</summary>
    void OnViewVisible(bool visible);

    bool HasOSBackKeyButton();

    IController? GetController();

    IEventReceiver? GetEventReceiver();

    /// <summary>Once, when it is made: the place to publish its values.</summary>
    void InitUI();

    /// <summary>A screen calls this from its start step.</summary>
    void StartView();

    /// <summary>A screen calls this from its frame step.</summary>
    void UpdateView();

    ViewLayerType GetLayerType();

    IView? GetParentView();

    IView? GetCurrentView(ViewLayerType type);

    int GetChildViewCount();

    IView? GetChildView(int i);

    StepRoutine? RunStepRoutine(IEnumerable<Wait> routine);

    /// <summary>Draws it through one of the manager's cameras, or else as an overlay.</summary>
    void RenderInUICamera(bool b, int cameraID);

    /// <summary>-1 for an overlay.</summary>
    int GetUICameraID();

    List<string>? GetHistory();

    /// <summary>The animation to wait for; null if there is none or it did not start.</summary>
    IAnimationControl? PlayOutAnimation();

    /// <summary>Plays an animation, and blocks input meanwhile if the manager or a tutorial wants that.</summary>
    void PlayAndBlockEvent(IAnimationControl animation);

    /// <summary>The in or out animation under way.</summary>
    IAnimationWait? GetAnimationWait();

    void SetClearHistoryAfterDispose(bool clear);

    bool IsClearHistoryAfterDispose();

    /// <summary>False parks it in the view cache when it leaves its stack.</summary>
    void SetDestroyOnPopView(bool destroy);

    bool DontDestroyOnPopView();
}
