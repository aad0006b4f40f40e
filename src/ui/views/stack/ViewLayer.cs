/*
 * Keeps one stack of views and takes each from template to screen and off again. A push reuses a
 * parked view from the manager or spawns the template, then notes the step in the history and puts
 * the view in front. A change is a push followed by the removal of the former view. Views that
 * leave go through Dismiss, which parks or destroys them. Layers come from Create, since every
 * load and every parking needs the manager it sets.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>A view in a stack, and the template that it came from.</summary>
public sealed record ViewInfo(View View, string TemplatePath);

/// <summary>One stack of views. It tells no listeners; go through the <see cref="ViewManager"/> for that.</summary>
public sealed partial class ViewLayer : Component
{
    /// <summary>
    /// Room for 100 views before a layer reaches into the next: layer 1 uses 101 to 200, and layer
    /// 2 begins at 201.
    /// </summary>
    private const int OrdersPerLayer = 100;

    // The current view comes first.
    private readonly List<ViewInfo> listViews = [];
    private ViewManager manager = null!;
    private ViewLayerType layerType;

    public ViewLayerType GetLayerType() => layerType;

    public int GetViewCount() => listViews.Count;

    public ViewInfo? GetCurrentViewInfo() => listViews is [var current, ..] ? current : null;

    public View? GetCurrentView() => GetCurrentViewInfo()?.View;

    public View GetView(int pos) => listViews[pos].View;

    /// <summary>
    /// Matches the exact type, newest first; asking for a base class does not find a view derived
    /// from it.
    /// </summary>
    public View? GetView(Type viewType) => listViews.Find(info => info.View.GetType() == viewType)?.View;

    public T? GetView<T>()
        where T : View =>
        (T?)GetView(typeof(T));

    /// <summary>-1 when it is not in the stack.</summary>
    public int GetViewIndex(IView view) => listViews.FindIndex(info => ReferenceEquals(info.View, view));

    /// <summary>
    /// Null if the template cannot be loaded or has no view on its root; stack and history then
    /// stay as they were.
    /// </summary>
    public View? PushView(string templatePath)
    {
        var view = manager.GetCacheView(templatePath);
        if (view is not null)
        {
            // A parked view was initialised before it was parked, so it is only moved back here
            // and shown.
            Hold(view);
            view.OnViewVisible(true);
            Enter(view, templatePath);
            view.PlayStartInAnimation();
        }
        else if ((view = Spawn(templatePath)) is not null)
        {
            view.GoTop();
            view.GoBackground();
            Prepare(view, templatePath);
            Enter(view, templatePath);
            // The view is already in the stack here, so one that its InitUI pushes on this layer
            // lands in front of it.
            Initialise(view);
        }

        view?.UpdateAnimation();
        UpdateOrderLayer();
        return view;
    }

    /// <summary>Makes a view that was built in code the current one, with no history.</summary>
    public View PushView(View view)
    {
        Hold(view);
        listViews.Insert(0, new ViewInfo(view, ""));
        UpdateOrderLayer();
        return view;
    }

    /// <summary>
    /// Spawns and initialises a view ahead of use, without touching stack or history; a later push
    /// of the same path picks it up.
    /// </summary>
    public void PushViewToCache(string templatePath)
    {
        if (Spawn(templatePath) is { } view)
        {
            Prepare(view, templatePath);
            view.SetDestroyOnPopView(false);
            Initialise(view);
            manager.CacheView(view);
        }
    }

    public View? ChangeView(string templatePath)
    {
        // Read before the push, which puts the new view in front.
        var old = GetCurrentViewInfo();
        var view = PushView(templatePath);
        if (view is not null)
        {
            // One entry replaces the push's own: going from A to B leaves "Change|A|B", which a
            // single step back undoes.
            RemoveLastHistory();
            SaveHistory(Change, old?.TemplatePath, templatePath);
            if (old is not null)
            {
                RemoveView(old.View);
            }
        }

        UpdateOrderLayer();
        return view;
    }

    public void PopView()
    {
        if (GetCurrentViewInfo() is { } current)
        {
            // Written before the view leaves, so that anything it pushes on its way out is
            // recorded after the pop.
            SaveHistory(Pop, current.TemplatePath, null);
            Dismiss(current);
        }
    }

    /// <summary>
    /// Leaves no history entry, and ignores a view that is not in this stack.
    /// </summary>
    public void RemoveView(IView view)
    {
        if (GetViewIndex(view) is >= 0 and var index)
        {
            Dismiss(listViews[index]);
        }
    }

    /// <summary>Disposes a view and destroys its object.</summary>
    public void DisposeView(View view)
    {
        view.DisposeView();
        view.ReleaseAnimationBlocks();
        view.Owner.Destroy();
    }

    /// <summary>Draws each view above the older ones, and above all of the layers below.</summary>
    public void UpdateOrderLayer()
    {
        for (var n = 1; n <= listViews.Count; n++)
        {
            // Counted from the oldest: of three views the oldest gets 1 and the current one 3, so
            // a pop leaves the others' orders valid.
            listViews[^n].View.Owner.Get<Canvas>()?.SortingOrder = ((int)layerType * OrdersPerLayer) + n;
        }
    }

    internal static ViewLayer Create(ViewManager manager, string name, ViewLayerType type) =>
        new SceneObject(name, manager.Transform).Add<ViewLayer>(layer =>
            (layer.manager, layer.layerType) = (manager, type));

    private static void Initialise(View view)
    {
        view.Controller?.InitUI();
        view.InitUI();
    }

    /// <summary>
    /// The root is checked before spawning, so a template without a view leaves no stray object in
    /// the scene.
    /// </summary>
    private View? Spawn(string templatePath) =>
        manager.LoadViewTemplate(templatePath) is { } template && template.Root.Get<View>() is not null
            ? template.Spawn(Transform).Get<View>()
            : null;

    private void Hold(View view)
    {
        view.Transform.SetParent(Transform, keepWorldPose: false);
        view.SetLayer(layerType);
    }

    private void Prepare(View view, string templatePath)
    {
        view.SetPath(templatePath);
        view.SetLayer(layerType);
        view.InitRelativeView();
    }

    private void Enter(View view, string templatePath)
    {
        SaveHistory(Push, templatePath, null);
        listViews.Insert(0, new ViewInfo(view, templatePath));
    }

    private void Dismiss(ViewInfo info)
    {
        if (info.View.DontDestroyOnPopView())
        {
            info.View.OnViewVisible(false);
            manager.CacheView(info.View);
        }
        else
        {
            DisposeView(info.View);
        }

        // Not by its place: on its way out it may have pushed another view.
        listViews.Remove(info);
    }
}
