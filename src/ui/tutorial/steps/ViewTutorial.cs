namespace ZarnShooter.UI;

/// <summary>A step about the screen that its node names by "View" and "Layer".</summary>
public abstract class ViewTutorial(TutorialManager manager, TutorialData node) : Tutorial(manager, node)
{
    protected string viewPath { get; } = node.GetValue("View");

    protected ViewLayerType layer { get; } = IViewUtilities.GetLayerTypeByString(node.GetValue("Layer"));

    /// <summary>The layer's current view, if it is the one named.</summary>
    protected IView? ShownView =>
        viewManager.GetCurrentView(layer) is { } view && view.GetPath() == viewPath ? view : null;

    /// <summary>Whether it is shown, and moves neither in nor out.</summary>
    protected bool HasViewSettled => ShownView is { } view && view.GetAnimationWait()?.IsFinish() != false;
}

/// <summary>Waits until a screen has arrived.</summary>
public sealed class WaitViewTutorial(TutorialManager manager, TutorialData node) : ViewTutorial(manager, node)
{
    public override void Update() => isDone = viewPath == "" || HasViewSettled;
}

/// <summary>Waits until a screen is popped. It listens from the moment it is made, so also during its delay.</summary>
public sealed class WaitViewEndTutorial : ViewTutorial, IViewStateListenser
{
    public WaitViewEndTutorial(TutorialManager manager, TutorialData node)
        : base(manager, node) =>
        viewManager.AddViewStateListener(this);

    public override void Update() => isDone |= viewPath == "";

    public override void Release() => viewManager.RemoveViewStateListener(this);

    public void OnPopView(IView view) => isDone |= view.GetLayerType() == layer && view.GetPath() == viewPath;

    public void OnPushView(IView view) { }

    public void OnChangeView(IView view) { }

    public void OnRemoveView(IView view) { }
}
