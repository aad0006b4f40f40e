using Nexo;
using Nexo.Effects;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>A presenter's double on the tutorial's layer, exactly where the hidden original was.</summary>
internal sealed class PresenterCopy
{
    private const int ButtonLayer = 1;

    // Keeps the original's place in a row or a list, whose other items would otherwise close the gap.
    private readonly SceneObject spacer;
    private readonly RectTransform layer;
    private readonly Vector2 layerSize;

    public PresenterCopy(IViewManager views, View? view, ViewPresenter original, System.Action onClick)
    {
        var parent = views.GetTutorialLayer(ButtonLayer).GetObject();
        if (view?.Owner.Get<Canvas>() is { } source && parent.GetAbove<Canvas>() is { } canvas)
        {
            canvas.Scaler = canvas.Scaler with { Mode = source.Scaler.Mode, Match = source.Scaler.Match };
        }

        Canvas.LayOutAll();
        layer = RectTransform.Of(parent);
        layerSize = Vector2.Round(layer.Area.Size);
        var rect = RectTransform.Of(original.Owner);
        var copy = original.Owner.Clone(parent.Transform);
        (Original, Object, Area) = (original, new ViewObject(copy), rect.Area);
        if (copy.GetInTree<PushButton>() is { } button)
        {
            button.ClearListeners();
            button.Clicked += onClick;
            button.CallsEnabled = false;
        }

        copy.GetInTree<ParticleSystem>()?.Play();
        Cover(rect, RectTransform.Of(copy));
        spacer = SpacerFor(rect);
        original.Owner.Active = false;
    }

    public ViewPresenter Original { get; }

    public IObject Object { get; }

    /// <summary>Its rectangle, around its pivot.</summary>
    public Rect Area { get; }

    public bool IsShown { get; private set; } = true;

    /// <summary>The original has gone, or has moved because the window changed its shape.</summary>
    public bool IsOutdated => Original.IsDestroyed || Vector2.Round(layer.Area.Size) != layerSize;

    /// <summary>Brings the original back, if its screen is still there.</summary>
    public void Remove()
    {
        IsShown = false;
        Discard(Object.GetObject());
        Discard(spacer);
        if (!Original.IsDestroyed)
        {
            Original.Owner.Active = true;
        }
    }

    public void PressOriginal()
    {
        if (!Original.IsDestroyed)
        {
            Original.Owner.Get<Button>()?.InvokeNexoEvent();
        }
    }

    private static void Cover(RectTransform original, RectTransform copy)
    {
        // The anchors meet, so that it keeps its size in a parent as large as the screen.
        copy.AnchorMin = copy.AnchorMax = Vector2.Lerp(original.AnchorMin, original.AnchorMax, original.Pivot);
        copy.Size = original.Area.Size;
        copy.Transform.Position = original.Transform.Position;
        copy.Transform.Rotation = original.Transform.Rotation;
        copy.Transform.LocalScale = original.Transform.WorldScale / copy.Transform.Parent!.WorldScale;
    }

    private static SceneObject SpacerFor(RectTransform original)
    {
        var spacer = RectTransform.Of(new SceneObject("Spacer", original.Transform.Parent));
        spacer.Transform.Order = original.Transform.Order;
        spacer.AnchorMin = spacer.AnchorMax;
        spacer.Size = original.Area.Size;
        spacer.Owner.Add<LayoutItem>().Ignore = original.Owner.Get<LayoutItem>()?.Ignore == true;
        return spacer.Owner;
    }

    private static void Discard(SceneObject item)
    {
        if (!item.IsDestroyed)
        {
            item.Active = false;
            item.Destroy();
        }
    }
}
