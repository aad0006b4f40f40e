/*
 * Moves from a view to others by looking up its name and a key in the manager's flow data.
 * ChangeTo stays on the view's own layer, ShowBeside fills the top or background layer, and Action
 * runs a script instead. A missing or empty target gives false and changes nothing.
 */
namespace ZarnShooter.UI;

public partial class View
{
    public virtual bool GoNext() => ChangeTo(ViewData.Next);

    public virtual bool Result(string name) => ChangeTo(name);

    /// <summary>
    /// An "OnBack" script takes precedence over the back target, and neither is tried when the flow
    /// data forbids going back.
    /// </summary>
    public virtual bool GoBack() =>
        Manager.CanBack(ViewName) && (Manager.GetAction(ViewName, "OnBack").Count > 0
            ? Action("OnBack")
            : ChangeTo(ViewData.Back));

    public virtual bool GoBackHistory() => Manager.GoBackHistory(layerType);

    public virtual bool GoTop() => ShowBeside(ViewData.Top, ViewLayerType.Top);

    public virtual bool GoBackground() => ShowBeside(ViewData.Background, ViewLayerType.Background);

    public virtual bool Action(string name)
    {
        var lines = Manager.GetAction(ViewName, name);
        if (lines.Count == 0)
        {
            return false;
        }

        UISystem.GetAction().RunAction(this, name, lines);
        // True means that the script was handed over, not that it has finished.
        return true;
    }

    public virtual List<string>? GetHistory() => Manager.GetHistory(layerType);

    public virtual IView? GetCurrentView(ViewLayerType type) => Manager.GetCurrentView(type);

    private bool ChangeTo(string key) =>
        Manager.GetFlowData(ViewName, key) is { Length: > 0 } path && Manager.ChangeView(path, layerType) is not null;

    private bool ShowBeside(string key, ViewLayerType layer)
    {
        if (Manager.GetFlowData(ViewName, key) is not { Length: > 0 } path)
        {
            return false;
        }

        // An empty layer has no view to change from, so its first view is pushed.
        var shown = Manager.GetViewCount(layer) > 0 ? Manager.ChangeView(path, layer) : Manager.PushView(path, layer);
        return shown is not null;
    }
}
