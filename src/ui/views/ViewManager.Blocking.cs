/*
 * Blocks input by switching on and off views that are made once and stay on their layers. At start
 * AddBlockViews must run before AddTutorialLayers, which builds its sub-layers inside the tutorial
 * layer's block view. After that, explicit blocks come through BlockEvent, while FollowScriptBlock
 * runs on each frame step to match the same sheet to the running scripts.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

public sealed partial class ViewManager
{
    private const int TutorialLayerCount = 3;
    private const int TutorialCamera = 1;

    private readonly List<IObject> tutorialLayer = [];
    private bool isBlockEvent;
    /// <summary>
    /// Whether the sheet was last shown on behalf of scripts, so that FollowScriptBlock knows it
    /// has one to take down.
    /// </summary>
    private bool isActionBlockEvent;
    private bool isTutorialBlockEvent;
    private bool enableOSBackKey = true;
    private bool blockUIOnAnimation;
    private bool isTutorialRun;

    public void BlockEvent(bool block)
    {
        BlockEventForAction(block);
        isBlockEvent = block;
    }

    /// <summary>The sheet of <see cref="BlockEvent"/>, without <see cref="IsBlockEvent"/> knowing.</summary>
    public void BlockEventForAction(bool block) => ShowCurrentView(ViewLayerType.BlockEvent, block);

    public void BlockEventForTutorialAnimation(bool block) => ShowCurrentView(ViewLayerType.TutorialBlock, block);

    public void EnableTutorialView(bool enable) => ShowCurrentView(ViewLayerType.Tutorial, enable);

    /// <summary>
    /// Switches only the image that catches input, whereas EnableTutorialView switches the whole
    /// view.
    /// </summary>
    public void BlockEventForTutorial(bool block)
    {
        (GetCurrentView(ViewLayerType.Tutorial) as BlockView)?.RaycastImage.Owner.Active = block;
        isTutorialBlockEvent = block;
    }

    public bool IsBlockEvent() => isBlockEvent;

    public bool IsBlockEventForTutorial() => isTutorialBlockEvent;

    public bool IsEnableOSBackKey() => enableOSBackKey;

    public void EnableOSBackKey(bool enable) => enableOSBackKey = enable;

    public void EnableBlockUIOnAnimation(bool enable) => blockUIOnAnimation = enable;

    public bool IsBlockUIOnAnimation() => blockUIOnAnimation;

    public void SetTutorialRun(bool run) => isTutorialRun = run;

    public bool IsTutorialRun() => isTutorialRun;

    public int GetNumberTutorialLayer() => TutorialLayerCount;

    /// <summary>
    /// Valid ids are 0 to 2, once the start step has filled the list; others throw.
    /// </summary>
    public IObject GetTutorialLayer(int id) => tutorialLayer[id];

    private void ShowCurrentView(ViewLayerType layer, bool show) =>
        GetViewLayer(layer).GetCurrentView()?.Owner.Active = show;

    /// <summary>Running scripts block input, unless they wait for it. An explicit block outranks them.</summary>
    private void FollowScriptBlock(IAction scripts)
    {
        // When the scripts end, the flag is still true, so this is entered once more: it hides the
        // sheet and clears the flag. Later frames then leave the sheet alone until a script runs.
        if (!isBlockEvent && (scripts.IsRun() || isActionBlockEvent))
        {
            isActionBlockEvent = scripts.IsRun() && scripts.IsBlockEvent();
            BlockEventForAction(isActionBlockEvent);
        }
    }

    private void AddBlockViews()
    {
        for (var layer = ViewLayerType.Tutorial; layer <= ViewLayerType.BlockEvent; layer++)
        {
            GetViewLayer(layer).PushView(BlockView.AddTo(NewCanvas("BlockLayer"))).Owner.Active = false;
        }
    }

    private void AddTutorialLayers()
    {
        EnableTutorialView(true);
        // The tutorial view stays active but lets input through until a tutorial asks for the
        // block.
        BlockEventForTutorial(false);
        var view = GetViewLayer(ViewLayerType.Tutorial).GetView(0);
        for (var id = 0; id < TutorialLayerCount; id++)
        {
            var subLayer = new SceneObject($"Layer {id}", view.Transform);
            RectTransform.Of(subLayer).Stretch();
            tutorialLayer.Add(new ViewObject(subLayer));
        }

        // The camera has index 1, so at least two must be set; with fewer the view's canvas is
        // left as it was made.
        if (UICamera.Length > TutorialCamera)
        {
            view.RenderInUICamera(true, TutorialCamera);
        }
    }
}
