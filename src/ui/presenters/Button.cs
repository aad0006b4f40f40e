using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Turns a click on the <see cref="PushButton"/> beside it, or the back key, into an event.</summary>
public class Button : ViewPresenter, IChecksItself
{
    // Settled by the first button that sees a press. If that one closes its screen, the screen below must not take the
    // same press.
    private static readonly GameStatic<(long Frame, IView? View)> backKeyTarget = new();

    [Saved] public string ButtonEventName = "";
    [Saved] public string[] EventParams = [];

    /// <summary>The back key presses it.</summary>
    [Saved] public bool OSBackKey;

    /// <summary>The click is posted only after the screen's out animation.</summary>
    [Saved] public bool PlayOutAnimation;

    /// <summary>The back key and tutorials click the push button, so that all of its listeners hear them.</summary>
    [Saved] public bool InvokeNexoButtonEvent;

    /// <summary>Leaves the push button's listeners alone, and is not one of them.</summary>
    [Saved] public bool ExternalEventButton;

    private protected static IViewManager? Views => UISystem.Instance.GetViewManager();

    private PushButton PushButton => Owner.Require<PushButton>();

    /// <summary>The highest current view that has a back-key button, tutorials aside.</summary>
    public static IView? GetTopView()
    {
        for (var layer = ViewLayerType.Topmost; layer >= ViewLayerType.Background; layer--)
        {
            if (Views?.GetCurrentView(layer) is { } view && view.HasOSBackKeyButton())
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>Switches the listeners that content gave the push button.</summary>
    public void SetPersistentListener(bool enabled) => PushButton.CallsEnabled = enabled;

    public virtual void PlayAnimAndOnClick()
    {
        if (PlayOutAnimation
            && GetParentView() is { } view
            && Views?.GetCurrentView(view.GetLayerType())?.PlayOutAnimation() is { } animation
            && animation.IsPlaying())
        {
            // A second click during the animation must not post twice.
            animation.OnFinish -= OnAnimationFinish;
            animation.OnFinish += OnAnimationFinish;
            return;
        }

        if (OSBackKey && GetTopView() == GetRootParentView())
        {
            GetParentView()?.OnOSBackKey();
        }

        OnClick();
    }

    /// <summary>Presses it for the player.</summary>
    public virtual void InvokeNexoEvent()
    {
        if (InvokeNexoButtonEvent)
        {
            PushButton.Click();
        }
        else
        {
            PlayAnimAndOnClick();
        }
    }

    public virtual void OnClick() =>
        EventManager.GetInstance().PostEvent(this, UIEventType.ButtonClicked, ButtonEventName, EventParams);

    public void OnAnimationFinish(IAnimationControl animation)
    {
        animation.OnFinish -= OnAnimationFinish;
        if (!InvokeNexoButtonEvent)
        {
            OnClick();
        }
    }

    public void Check(ContentCheck check)
    {
        if (!ExternalEventButton && Owner.Get<PushButton>() is null)
        {
            check.Fail($"{GetType().Name} has no {nameof(PushButton)} on its object");
        }
    }

    protected override void OnCreate()
    {
        if (!ExternalEventButton)
        {
            PushButton.ClearListeners();
            PushButton.Clicked += PlayAnimAndOnClick;
        }
    }

    protected override void OnFrame()
    {
        if (!OSBackKey || !Input.WasReleased(Key.Escape) || Views is not { } views)
        {
            return;
        }

        if (backKeyTarget.Value.Frame != GameTime.Frame)
        {
            backKeyTarget.Value = (GameTime.Frame, GetTopView());
        }

        var isHeard = views.IsEnableOSBackKey() && !views.IsBlockEvent() && !views.IsBlockEventForTutorial();
        if (isHeard && GetRootParentView() is { } screen && screen == backKeyTarget.Value.View)
        {
            InvokeNexoEvent();
        }
    }
}
