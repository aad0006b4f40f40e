namespace ZarnShooter.UI;

/// <summary>A screen's logic. Its view calls it at each stage of its life.</summary>
public interface IController
{
    IView? GetView();

    /// <summary>Before the view's own <see cref="IView.InitUI"/>.</summary>
    void InitUI();

    /// <summary>The view has become current again.</summary>
    void InvalidateUI();

    void Start();

    void Update();

    void Dispose();
}

/// <summary>The base of the game's controllers. A screen's constructor makes its own.</summary>
public class Controller : IController
{
    /// <summary>Null unless the screen sets it.</summary>
    public IView? View { get; set; }

    public IUISystem UISystem => UI.UISystem.Instance;

    public IDataBindContext? DataBindContext => View?.DataBindContext;

    public IView? GetView() => View;

    public virtual void InitUI() { }

    public virtual void InvalidateUI() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void Dispose() { }
}
