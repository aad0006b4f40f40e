namespace Nexo.UI;

/// <summary>Shows where a <see cref="ScrollView"/> is, and moves it. It is upright if the view is.</summary>
public sealed class ScrollBar : Control
{
    private const float ShortestThumb = 32;

    private ScrollView? view;
    private float thumbShare;

    // How far along the bar the pointer holds the thumb from its start, in fractions of the bar.
    private float grip;

    /// <summary>A child that fills the bar; its anchors are set along it.</summary>
    [Saved] public RectTransform? Thumb { get; set; }

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag;

    private int Axis => view?.Vertical == false ? 0 : 1;

    internal void Show(ScrollView scrolled)
    {
        view = scrolled;
        Owner.Active = view.Range[Axis] > 0;
        if (!Owner.Active || Thumb is null)
        {
            return;
        }

        var seen = view.Window.Area.Size[Axis];
        thumbShare = Math.Min(1, Math.Max(seen / (seen + view.Range[Axis]), ShortestThumb / Rect.Area.Size[Axis]));
        var start = (Axis == 0 ? view.Progress.X : 1 - view.Progress.Y) * (1 - thumbShare);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Axis, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Axis, start + thumbShare);
    }

    protected override void Operate(PointerEvent pointer)
    {
        if (view is null || thumbShare >= 1 || pointer.Kind is not (PointerEventKind.Down or PointerEventKind.Drag))
        {
            return;
        }

        var share = (Rect.FromPixels(pointer.Position) - Rect.Area.Min) / Rect.Area.Size;
        var along = Axis == 0 ? share.X : 1 - share.Y;
        if (pointer.Kind == PointerEventKind.Down)
        {
            // A press beside the thumb brings its middle there.
            grip = along - (view.Progress[Axis] * (1 - thumbShare));
            grip = grip >= 0 && grip <= thumbShare ? grip : thumbShare / 2;
        }

        view.Progress = view.Progress.WithElement(Axis, (along - grip) / (1 - thumbShare));
    }
}
