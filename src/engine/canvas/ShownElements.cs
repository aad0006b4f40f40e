/*
 * Flattens the tree below a canvas into one list, each element with the clip, opacity and pointer
 * state that apply to it. Collect rebuilds the list; Paint walks it forwards and Cast backwards,
 * so what is painted last is asked first. Both see the tree as it was at the last Collect.
 */
using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>A canvas's running elements from back to front: one list for both the picture and the pointer.</summary>
internal sealed class ShownElements
{
    private readonly List<(CanvasElement Element, Surroundings Surroundings)> entries = [];

    public void Collect(Transform root, Rect pixels)
    {
        entries.Clear();
        Visit(root, new Surroundings(pixels, Opacity: 1, TakesPointer: true));
    }

    public void Paint(Painter painter, Batch2D batch)
    {
        foreach (var (element, surroundings) in entries)
        {
            // A Mask is listed too, but has nothing to paint.
            if (element is Graphic graphic && painter.Begin(batch, graphic, surroundings))
            {
                graphic.Paint(painter);
            }
        }
    }

    public SceneObject? Cast(Vector2 point)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (element, surroundings) = entries[i];
            if (surroundings.TakesPointer && surroundings.Clip.Contains(point) && element.Catches(point))
            {
                return element.Owner;
            }
        }

        return null;
    }

    private void Visit(Transform node, Surroundings surroundings)
    {
        // A transform reports only the first move after it was last read.
        _ = node.Version;
        // The running elements change the surroundings before any is listed, so an OpacityGroup
        // also fades a graphic that comes before it on the same object.
        foreach (var component in node.Owner.Components)
        {
            if (component is CanvasElement { IsRunning: true } element)
            {
                element.Affect(ref surroundings);
            }
        }

        foreach (var component in node.Owner.Components)
        {
            if (component is CanvasElement { IsRunning: true } element)
            {
                entries.Add((element, surroundings));
            }
        }

        foreach (var child in node.Children)
        {
            // An inactive object drops out with everything below it.
            if (child.Owner.ActiveInScene)
            {
                Visit(child, surroundings);
            }
        }
    }
}
