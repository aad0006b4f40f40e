namespace ZarnShooter.UI;

/// <summary>The way to everything that screens share.</summary>
public interface IUISystem
{
    IUtilities GetUtilities();

    /// <summary>Null until the manager's start step. See also <see cref="ViewManager.Required"/>.</summary>
    IViewManager? GetViewManager();

    ISession GetSession();

    IEventManager GetEventManager();

    IAction GetAction();
}

/// <inheritdoc cref="IUISystem"/>
public sealed class UISystem : IUISystem
{
    private UISystem()
    {
    }

    public static UISystem Instance { get; } = new();

    public IUtilities GetUtilities() => Utilities.GetInstance();

    public IViewManager? GetViewManager() => ViewManager.GetInstance();

    public ISession GetSession() => Session.GetInstance();

    public IEventManager GetEventManager() => EventManager.GetInstance();

    public IAction GetAction() => Actions.Action.GetInstance();
}
