using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>
/// Makes the player press one button: a copy stands in the spotlight, and once that is pressed and the overlay has
/// gone, the press is replayed on the real one.
/// </summary>
public class ClickButtonTutorial(TutorialManager manager, TutorialData node) : ViewTutorial(manager, node)
{
    private PresenterCopy? copy;
    private ClickTutorialState nextState;
    private IAnimationWait? animationWait;
    private float delayTime;
    private bool isPressed;

    public enum ClickTutorialState
    {
        WaitView,
        WaitDelayTime,
        InitViewPresenter,
        ShowBackground,
        ShowIndicator,
        WaitClick,
        HideIndicator,
        HideBackground,
        HideFakeButton,
        ButtonClick,
        WaitAnimation,
        End,
    }

    public ClickTutorialState State { get; private set; }

    protected string viewPresenterName { get; init; } = node.GetValue("Presenter");

    private ITutorialFactory Factory => tutorialManager.GetTutorialFactory();

    private bool HasLostTarget =>
        State != ClickTutorialState.WaitView && !isPressed && (ShownView is null || copy?.IsOutdated == true);

    public override bool EnableDelayStart() => false;

    public override bool IsBlockUIEvent() => State != ClickTutorialState.WaitView && base.IsBlockUIEvent();

    public override void Update()
    {
        if (viewPath == "" || viewPresenterName == "")
        {
            isDone = true;
        }
        else if (HasLostTarget)
        {
            Release();
        }
        else
        {
            Step();
        }
    }

    public override void Release()
    {
        if (copy?.IsShown == true)
        {
            Factory.HideMessage();
            Factory.HideIndicator();
            Factory.HideBackground();
            copy.Remove();
        }

        if (State >= ClickTutorialState.InitViewPresenter && !isDone)
        {
            viewManager.BlockEvent(false);
        }

        (copy, State, isPressed) = (null, ClickTutorialState.WaitView, false);
    }

    /// <summary>Puts a copy of the presenter on the tutorial's layer, in place of the real one.</summary>
    protected virtual void InitTutorialPresenter(View? view, ViewPresenter presenter) =>
        copy = new PresenterCopy(viewManager, view, presenter, OnClick);

    /// <summary>Called every frame, until it has found something to <see cref="Highlight"/>.</summary>
    private protected virtual void FindPresenter()
    {
        var view = ShownView as View;
        foreach (var presenter in view?.Owner.GetAllInTree<ViewPresenter>() ?? [])
        {
            if (presenter.Name == viewPresenterName && !presenter.Owner.IsDoomed)
            {
                Highlight(view, presenter);
                return;
            }
        }

        DebugLog.Warning($"Tutorial Warning: {viewPresenterName} is invisible");
    }

    private protected void Highlight(IView? view, ViewPresenter presenter)
    {
        if (view?.GetUICameraID() is { } camera)
        {
            viewManager.GetCurrentView(ViewLayerType.Tutorial)?.RenderInUICamera(camera >= 0, camera);
        }

        InitTutorialPresenter(view as View, presenter);
        viewManager.BlockEvent(true);
        State = ClickTutorialState.ShowBackground;
    }

    private void Step()
    {
        switch (State)
        {
            case ClickTutorialState.WaitView when HasViewSettled:
                delayTime = GetData().DelayTime;
                State = delayTime == 0 ? ClickTutorialState.InitViewPresenter : ClickTutorialState.WaitDelayTime;
                break;
            case ClickTutorialState.WaitDelayTime:
                delayTime -= GameTime.UnscaledDelta;
                State = delayTime < 0 ? ClickTutorialState.InitViewPresenter : State;
                break;
            case ClickTutorialState.InitViewPresenter:
                FindPresenter();
                break;
            case ClickTutorialState.ShowBackground when copy is not null:
                After(Factory.ShowBackground(this, copy.Object, copy.Area), ClickTutorialState.ShowIndicator);
                if (State == ClickTutorialState.ShowIndicator)
                {
                    ShowIndicator(copy);
                }

                break;
            case ClickTutorialState.ShowIndicator when copy is not null:
                ShowIndicator(copy);
                break;
            case ClickTutorialState.WaitClick:
                viewManager.BlockEvent(false);
                break;
            case ClickTutorialState.HideIndicator:
                HideIndicator();
                break;
            case ClickTutorialState.HideBackground:
                After(Factory.HideBackground(), ClickTutorialState.HideFakeButton);
                break;
            case ClickTutorialState.HideFakeButton:
                copy?.Remove();
                State = ClickTutorialState.ButtonClick;
                break;
            case ClickTutorialState.ButtonClick:
                // The state first: a button whose handler throws is not pressed again.
                State = ClickTutorialState.End;
                copy?.PressOriginal();
                break;
            case ClickTutorialState.WaitAnimation when animationWait?.IsPlaying() != true:
                State = nextState;
                break;
            case ClickTutorialState.End:
                viewManager.BlockEvent(false);
                isDone = true;
                break;
        }
    }

    private void ShowIndicator(PresenterCopy shown)
    {
        var text = LocalizationSystem.Instance.GetText(GetMessage());
        var both = new MultiAnimationWait();
        both.Add(Factory.ShowIndicator(this, shown.Object, shown.Area));
        both.Add(Factory.ShowMessage(this, shown.Object, shown.Area, text, GetMessagePosition(), GetArrowPosition()));
        After(both, ClickTutorialState.WaitClick);
    }

    private void HideIndicator()
    {
        var indicator = Factory.HideIndicator();
        if (Factory.HideMessage() is { } bubble && bubble.IsPlaying())
        {
            After(bubble, ClickTutorialState.HideBackground);
        }
        else
        {
            After(Factory.HideBackground() ?? indicator, ClickTutorialState.HideFakeButton);
        }
    }

    private void After(IAnimationWait? wait, ClickTutorialState next) =>
        (animationWait, nextState, State) = (wait, next, wait is null ? next : ClickTutorialState.WaitAnimation);

    private void OnClick()
    {
        if (State == ClickTutorialState.WaitClick)
        {
            (State, isPressed) = (ClickTutorialState.HideIndicator, true);
            viewManager.BlockEvent(true);
            RunAction("OnActionClick");
        }
    }
}
