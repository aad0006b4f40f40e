namespace ZarnShooter.UI;

/// <summary>
/// Hears of the view manager's pushes, pops, changes and removals. Dialog pushes and steps back through the history
/// are not announced.
/// </summary>
public interface IViewStateListenser
{
    void OnPushView(IView view);

    /// <summary>Before the view leaves; also for the old view of a change.</summary>
    void OnPopView(IView view);

    void OnChangeView(IView view);

    void OnRemoveView(IView view);
}
