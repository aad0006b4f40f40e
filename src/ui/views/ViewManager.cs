using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// The root of the UI. It owns the layers, steps the scripts and the event bus, and hands each event to the current
/// views, top layer first.
/// </summary>
public sealed partial class ViewManager : Component, IViewManager, IEventReceiver
{
    private const int LayerCount = (int)ViewLayerType.Count;

    private static readonly GameStatic<ViewManager?> instance = new();

    private readonly List<ViewLayer> viewLayers = [];

    /// <summary>The cameras that a view may be drawn through.</summary>
    [Saved] public Camera[] UICamera { get; set; } = [];

    [Saved] public ViewFlowData? FlowData { get; set; }

    /// <summary>The design size of the canvases that it makes itself.</summary>
    [Saved] public int CanvasScaleWidth { get; set; } = 1280;

    [Saved] public int CanvasScaleHeight { get; set; } = 800;

    /// <summary>For authoring tools.</summary>
    [Saved] public string ProjectName { get; set; } = "ZarnProject";

    /// <summary>For authoring tools.</summary>
    [Saved] public string ExportScriptFolder { get; set; } = "GameState";

    /// <summary>For code that cannot run before the manager has started, like a view's.</summary>
    public static ViewManager Required =>
        instance.Value ?? throw new InvalidOperationException($"No {nameof(ViewManager)} has started.");

    /// <summary>Null until its start step.</summary>
    public static ViewManager? GetInstance() => instance.Value;

    public ViewLayer GetViewLayer(ViewLayerType layer) =>
        (uint)layer < LayerCount
            ? viewLayers[(int)layer]
            : throw new ArgumentOutOfRangeException(nameof(layer), layer, "There is no such view layer.");

    public ViewLayer AddNewViewLayer(ViewLayerType type) => AddLayer(type.ToString(), type);

    /// <summary>An extra layer, drawn above the others. Its views get no events.</summary>
    public ViewLayer AddNewViewLayer(string name) => AddLayer(name, ViewLayerType.Count);

    public string GetFlowData(string viewName, string key) => FlowData?.GetView(viewName)?.GetValue(key) ?? "";

    public List<string> GetAction(string viewName, string key) => FlowData?.GetView(viewName)?.GetListValue(key) ?? [];

    public bool CanBack(string viewName) => FlowData?.GetView(viewName)?.CanBack ?? true;

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        for (var layer = LayerCount - 1; layer >= 0; layer--)
        {
            if (viewLayers[layer].GetCurrentView() is { IsRunning: true } view
                && ForwardEventToView(view, sender, eventType, eventName, eventParams))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Offers an event to a view's running nested views, then to the view, until one handles it.</summary>
    public bool ForwardEventToView(
        IView view, IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        for (var i = 0; i < view.GetChildViewCount(); i++)
        {
            if (view.GetChildView(i) is View { IsRunning: true } nested
                && ForwardEventToView(nested, sender, eventType, eventName, eventParams))
            {
                return true;
            }
        }

        return view.GetEventReceiver()?.OnEvent(sender, eventType, eventName, eventParams) ?? false;
    }

    protected override void OnStart()
    {
        instance.Value = this;
        EventManager.GetInstance().RegisterEventReceiver(this);
        for (var type = ViewLayerType.Background; type < ViewLayerType.Count; type++)
        {
            AddNewViewLayer(type);
        }

        AddBlockViews();
        AddViewCache();
        AddTutorialLayers();
        if (FlowData is { startView.Length: > 0 })
        {
            PushView(FlowData.startView, ViewLayerType.Main);
        }
    }

    protected override void OnFrame()
    {
        var scripts = UISystem.Instance.GetAction();
        scripts.UpdateAction();
        FollowScriptBlock(scripts);
        EventManager.GetInstance().Update();
    }

    protected override void OnDestroy() => EventManager.GetInstance().UnRegisterEventReceiver(this);

    private ViewLayer AddLayer(string name, ViewLayerType type)
    {
        viewLayers.Add(ViewLayer.Create(this, name, type));
        return viewLayers[^1];
    }

    private SceneObject NewCanvas(string name)
    {
        var scaler = new CanvasScaler { DesignSize = new Vector2(CanvasScaleWidth, CanvasScaleHeight) };
        return new SceneObject(name, Transform).Add<Canvas>(canvas => canvas.Scaler = scaler).Owner;
    }
}
