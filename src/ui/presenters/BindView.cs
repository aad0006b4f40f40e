using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Inserts a nested view from a template when it starts, at its own size.</summary>
public sealed class BindView : ViewPresenter
{
    [Saved] public Template? viewTemplate;

    protected override void OnStart()
    {
        if (viewTemplate?.Spawn(Transform) is not { } inserted)
        {
            return;
        }

        inserted.Transform.LocalScale = Vector3.One;
        if (Owner.Get<RectTransform>() is { } slot && inserted.Get<RectTransform>() is { } rect)
        {
            // Size counts on top of what stretched anchors give.
            rect.Size = slot.Area.Size * (Vector2.One - (rect.AnchorMax - rect.AnchorMin));
        }

        // From the screen's root, because a scan cuts the view that it starts at off from its parent.
        (GetRootParentView() as View)?.InitRelativeView();
    }
}
