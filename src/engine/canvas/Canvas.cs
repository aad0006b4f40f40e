using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>How much of a canvas must be redone. Each level includes those before it.</summary>
internal enum Staleness
{
    None,
    Picture,
    Layout,
}

/// <summary>
/// Covers the window, or its camera's viewport, and draws the graphics below it as one batch, parents first. It owns
/// its object's pose. Inside another canvas it is a plain rectangle of that one.
/// </summary>
public sealed class Canvas : Overlay
{
    private readonly ShownElements shown = new();
    private readonly Painter painter = new();
    private Staleness staleness = Staleness.Layout;
    private bool isPainted;
    private bool isOutermost = true;

    [Saved]
    public CanvasScaler Scaler
    {
        get;
        set
        {
            field = value;
            Rect.Refit();
        }
    } = new();

    public RectTransform Rect { get; private set; } = null!;

    /// <summary>How often it has been laid out: a figure that keeps rising on a still screen shows a fault.</summary>
    public int LayoutCount { get; private set; }

    private Rect Pixels => ActiveCamera?.PixelRect
        ?? new Rect(0, 0, Engine.Current.Host.Window.Width, Engine.Current.Host.Window.Height);

    /// <summary>Runs every canvas's layout groups and size fitters now, not at the end of the frame.</summary>
    public static void LayOutAll()
    {
        foreach (var overlay in Stage.Current.Overlays)
        {
            (overlay as Canvas)?.Refresh();
        }
    }

    internal override void OnAttach()
    {
        Rect = RectTransform.Of(Owner);
        Rect.OwnCanvas = this;
        Rect.Refit();
    }

    internal void Invalidate(Staleness what) => staleness = what > staleness ? what : staleness;

    /// <summary>Lays the object over its pixels and returns its area; null inside another canvas.</summary>
    internal Rect? Fit()
    {
        var wasOutermost = isOutermost;
        isOutermost = Rect.Canvas == this;
        if (!isOutermost)
        {
            if (wasOutermost)
            {
                Transform.LocalScale = Vector3.One;
            }

            return null;
        }

        var pixels = Pixels;
        var scale = Scaler.ScaleFor(pixels.Size);
        var (center, scales) = (new Vector3(pixels.Center, 0), new Vector3(scale));
        if (Transform.LocalPosition != center || Transform.LocalScale != scales || !Transform.LocalRotation.IsIdentity)
        {
            Transform.SetLocal(center, Quaternion.Identity, scales);
        }

        var size = pixels.Size / scale;
        return new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
    }

    /// <summary>The topmost object that takes the pointer at a point of the window.</summary>
    internal SceneObject? Cast(Vector2 point)
    {
        Refresh();
        return isOutermost ? shown.Cast(point) : null;
    }

    protected internal override void OnDraw()
    {
        Refresh();
        if (!isPainted || !isOutermost)
        {
            isPainted = isOutermost;
            Batch.Clear();
            if (isOutermost)
            {
                shown.Paint(painter, Batch);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Pointer.Wake();
        Invalidate(Staleness.Layout);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Rect.OwnCanvas = null;
    }

    private void Refresh()
    {
        Rect.Refit();
        if (staleness == Staleness.None || !isOutermost)
        {
            return;
        }

        if (staleness == Staleness.Layout)
        {
            LayoutCount++;
            LayoutPass.Run(Transform);
        }

        shown.Collect(Transform, Pixels);
        (staleness, isPainted) = (Staleness.None, false);
    }
}
