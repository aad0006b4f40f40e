/*
 * Offers the layers' view stacks to callers by layer and tells listeners about the changes.
 * PushView, ChangeView, PopView and RemoveView each pair a call on the layer with an announcement
 * through Announce. The calls that pop several views share PopUntil, and questions and messages
 * share PushDialog, which works on the layer directly and announces nothing.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI;

public sealed partial class ViewManager
{
    private readonly List<IViewStateListenser> viewStateListener = [];

    public IView? GetCurrentView(ViewLayerType layer) => GetViewLayer(layer).GetCurrentView();

    public int GetViewCount(ViewLayerType layer) => GetViewLayer(layer).GetViewCount();

    public IView? GetView(Type viewType, ViewLayerType layer) => GetViewLayer(layer).GetView(viewType);

    public T? GetView<T>(ViewLayerType layer)
        where T : View =>
        GetViewLayer(layer).GetView<T>();

    public IView GetView(int pos, ViewLayerType layer) => GetViewLayer(layer).GetView(pos);

    public IView? GetNearestView(IView view, ViewLayerType layer)
    {
        // A view that is not on the layer has a negative index; -1 becomes 0 here and fails the
        // test below. Of three views, the one at 0 gives the one at 1, and the one at 2 gives null
        // because 3 is past the end.
        var below = GetViewLayer(layer).GetViewIndex(view) + 1;
        return below > 0 && below < GetViewCount(layer) ? GetView(below, layer) : null;
    }

    public IView? PushView(string templatePath, ViewLayerType layer)
    {
        var view = GetViewLayer(layer).PushView(templatePath);
        // A push that failed gives null, and Announce then tells nobody.
        Announce(view, static (listener, pushed) => listener.OnPushView(pushed));
        return view;
    }

    public IView? ChangeView(string templatePath, ViewLayerType layer)
    {
        // Announced before the change, while the leaving view is still the current one.
        AnnouncePop(layer);
        var view = GetViewLayer(layer).ChangeView(templatePath);
        Announce(view, static (listener, shown) => listener.OnChangeView(shown));
        return view;
    }

    public void PopView(ViewLayerType layer)
    {
        if (GetCurrentView(layer) is not { } view)
        {
            return;
        }

        // Read while the view is still on its layer, before the pop gives it up.
        var leavesNoTrace = view.IsClearHistoryAfterDispose();
        AnnouncePop(layer);
        GetViewLayer(layer).PopView();
        if (leavesNoTrace)
        {
            // First the pop itself, then what brought the view in.
            RemoveLastHistory(layer);
            // The entry goes only if it names the popped view; a different path in front belongs
            // to another view and stays.
            if (GetHistory(layer).FirstOrDefault() == view.GetPath())
            {
                RemoveLastHistory(layer);
            }
        }
    }

    public bool RemoveView(IView view, ViewLayerType layer)
    {
        if (GetViewLayer(layer).GetViewIndex(view) < 0)
        {
            return false;
        }

        // Told before the removal, so listeners can still find the view on its layer. They hear
        // OnRemoveView and not OnPopView.
        Announce(view, static (listener, removed) => listener.OnRemoveView(removed));
        GetViewLayer(layer).RemoveView(view);
        return true;
    }

    public void PopAllView(ViewLayerType layer) => PopUntil(layer, _ => false);

    /// <summary>
    /// The type must match exactly: a view of a subclass is popped too. If nothing matches, the
    /// layer ends up empty.
    /// </summary>
    public void PopToView(Type viewType, ViewLayerType layer) => PopUntil(layer, view => view.GetType() == viewType);

    public void PopToView(View view, ViewLayerType layer) => PopUntil(layer, current => current == view);

    public IQuestion? PushQuestion(string message, ViewLayerType layer, string customView) =>
        PushDialog<Question>(message, layer, customView);

    public IMessage? PushMessage(string message, ViewLayerType layer, string customView) =>
        PushDialog<Message>(message, layer, customView);

    public List<string> GetHistory(ViewLayerType layer) => GetViewLayer(layer).GetHistory();

    public bool GoBackHistory(ViewLayerType layer) => GetViewLayer(layer).GoBackHistory();

    public void RemoveLastHistory(ViewLayerType layer) => GetViewLayer(layer).RemoveLastHistory();

    public void AddViewStateListener(IViewStateListenser listener)
    {
        // Adding a listener again moves it to the end of the order and does not make it hear
        // things twice.
        viewStateListener.Remove(listener);
        viewStateListener.Add(listener);
    }

    public void RemoveViewStateListener(IViewStateListenser listener) => viewStateListener.Remove(listener);

    private T? PushDialog<T>(string message, ViewLayerType layer, string templatePath)
        where T : Dialog
    {
        // An empty path means that no dialog template was given, so nothing is pushed.
        if (templatePath.Length == 0 || GetViewLayer(layer).PushView(templatePath) is not { } view)
        {
            return null;
        }

        view.DataBindContext["message"] = LOC.GetText(message);
        // The view is already on the layer when its type is known, so a wrong one has to be popped
        // again; the cast below then returns null.
        if (view is not T)
        {
            DebugLog.Info($"{typeof(T).Name} '{templatePath}' must inherit {typeof(T).Name}");
            GetViewLayer(layer).PopView();
        }

        return view as T;
    }

    private void PopUntil(ViewLayerType layer, Func<View, bool> stays)
    {
        var stack = GetViewLayer(layer);
        while (stack.GetCurrentView() is { } current && !stays(current))
        {
            // Each view is announced just before its own pop, so listeners hear of all of them,
            // from the current one on.
            AnnouncePop(layer);
            stack.PopView();
        }
    }

    private void AnnouncePop(ViewLayerType layer) =>
        Announce(GetCurrentView(layer), static (listener, leaving) => listener.OnPopView(leaving));

    private void Announce(IView? view, Action<IViewStateListenser, IView> tell)
    {
        if (view is null)
        {
            return;
        }

        // The copy lets a listener add or remove listeners while it is told. One removed during
        // the round is still told in that round.
        foreach (var listener in viewStateListener.ToArray())
        {
            tell(listener, view);
        }
    }
}
