using System.Reactive.Disposables;
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>
/// The base of every screen, on the root of its template, and of every view nested in one. A subclass calls
/// <see cref="StartView"/> from its start step and <see cref="UpdateView"/> from its frame step.
/// </summary>
public partial class View : Component, IView, IEventReceiver, IEventSender, IChecksItself
{
    private const int NoCamera = -1;

    private readonly IDataBindContext dataBindContext;
    private string viewPath = "";
    private bool clearHistoryAfterDispose;
    private bool destroyOnPopView = true;
    private int renderInCameraID = NoCamera;

    public View() => dataBindContext = new DataBindContext(this);

    /// <summary>Its name in the flow data.</summary>
    [Saved] public string ViewName { get; set; } = "";

    /// <summary>It brings a table of texts for each language, in the folder <see cref="UIBundleName"/>.</summary>
    [Saved] public bool IsUIBundle { get; set; }

    [Saved] public string UIBundleName { get; set; } = "";

    public IDataBindContext DataBindContext => GetDataBindContext();

    public IUISystem UISystem => UI.UISystem.Instance;

    /// <summary>A screen's constructor sets it.</summary>
    public IController? Controller { get; protected set; }

    /// <summary>Dropped whenever the view is started or disposed.</summary>
    protected CompositeDisposable subscribtions { get; } = [];

    private protected static ViewManager Manager => ViewManager.Required;

    public virtual string GetViewName() => ViewName;

    public string GetPath() => viewPath;

    public void SetPath(string path) => viewPath = path;

    public virtual IController? GetController() => Controller;

    public virtual IEventReceiver? GetEventReceiver() => this;

    public virtual IDataBindContext GetDataBindContext() => dataBindContext;

    public virtual bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams) =>
        false;

    public virtual void InitUI() => Action("OnInit");

    public virtual void StartView()
    {
        subscribtions.Clear();
        subscribtions.Add(LocalizationSystem.Instance.Subscribe(_ =>
        {
            LoadLocalizeInBundle();
            DataBindContext.BindTextLocalize();
        }));
        Controller?.Start();
        PlayStartInAnimation();
    }

    public virtual void UpdateView()
    {
        UpdateAnimation();
        Controller?.Update();
    }

    public virtual void OnViewVisible(bool visible) { }

    public virtual void OnOSBackKey() { }

    public virtual void OnDispose()
    {
        Action("OnDispose");
        Controller?.Dispose();
        subscribtions.Clear();
        FinishAnimations();
    }

    public virtual StepRoutine? RunStepRoutine(IEnumerable<Wait> routine) => Run(routine);

    public void LoadLocalizeInBundle()
    {
        var language = SystemProperties.Language.Value;
        if (IsUIBundle && ResourceSystem.Instance.Load<Localization>($"{UIBundleName}/{language}") is { } own)
        {
            LocalizationSystem.Instance.Merge(own);
        }
    }

    public void RenderInUICamera(bool b, int cameraID)
    {
        if (Owner.Get<Canvas>() is not { } canvas)
        {
            return;
        }

        var hasCamera = b && cameraID >= 0 && cameraID < Manager.UICamera.Length;
        canvas.Camera = hasCamera ? Manager.UICamera[cameraID] : null;
        renderInCameraID = hasCamera ? cameraID : NoCamera;
        if (!hasCamera && layerType != ViewLayerType.Count)
        {
            Manager.GetViewLayer(layerType).UpdateOrderLayer();
        }
    }

    public int GetUICameraID() => renderInCameraID;

    public void SetClearHistoryAfterDispose(bool clear) => clearHistoryAfterDispose = clear;

    public bool IsClearHistoryAfterDispose() => clearHistoryAfterDispose;

    public void SetDestroyOnPopView(bool destroy) => destroyOnPopView = destroy;

    public bool DontDestroyOnPopView() => !destroyOnPopView;

    /// <summary>Its labels are keys, which must have texts unless the view brings a table of its own.</summary>
    public virtual void Check(ContentCheck check) => BindText.CheckTexts(IsUIBundle ? null : Owner, check);

    // A parked view, or an inactive nested one, is destroyed without being disposed. It must stop listening even so.
    protected override void OnDestroy() => subscribtions.Clear();
}
