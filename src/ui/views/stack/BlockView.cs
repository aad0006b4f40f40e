/*
 * Lays an invisible image over a canvas and stands in wherever a View is expected. AddTo builds
 * both; after that the image does the work, and each override answers null, zero, false or
 * nothing, so code that walks over views needs no special case for this one.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>A clear sheet over the whole screen that stops the pointer. As a view it does nothing.</summary>
public sealed class BlockView : View
{
    public Image RaycastImage { get; private set; } = null!;

    public override string GetViewName() => "";

    /// <summary>
    /// One past the last real layer, so it matches none of the stacks.
    /// </summary>
    public override ViewLayerType GetLayerType() => ViewLayerType.Count;

    public override List<string>? GetHistory() => null;

    public override IEventReceiver? GetEventReceiver() => null;

    public override IView? GetCurrentView(ViewLayerType type) => null;

    public override IView? GetChildView(int i) => null;

    public override int GetChildViewCount() => 0;

    public override bool HasOSBackKeyButton() => false;

    public override StepRoutine? RunStepRoutine(IEnumerable<Wait> routine) => null;

    public override void InitUI() { }

    public override void StartView() { }

    public override void UpdateView() { }

    public override bool GoBack() => false;

    public override bool GoBackHistory() => false;

    public override bool GoNext() => false;

    public override bool GoTop() => false;

    public override bool GoBackground() => false;

    public override bool Result(string name) => false;

    public override bool Action(string name) => false;

    internal static BlockView AddTo(SceneObject canvas)
    {
        var sheet = new SceneObject(nameof(RaycastImage), canvas.Transform).Add<Image>();
        // With every channel at zero, alpha included, the image draws nothing visible.
        sheet.Color = default;
        return canvas.Add<BlockView>(view => view.RaycastImage = sheet);
    }
}
