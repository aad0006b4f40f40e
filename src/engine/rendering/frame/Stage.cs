/*
 * Holds the running components that a frame is built from; renderers, lights, lightings and
 * overlays enter and leave in their own OnEnable and OnDisable. Renderers go through Add and
 * Remove, which keep each StageIndex equal to the renderer's place in the list.
 */
using System.Runtime.InteropServices;

namespace Nexo.Rendering;

/// <summary>Every running component that has a part in the picture.</summary>
internal sealed class Stage
{
    private static readonly GameStatic<Stage> current = new(() => new Stage());

    private readonly List<Renderer> renderers = [];

    public static Stage Current => current.Value;

    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    public List<Camera> Cameras { get; } = [];

    public List<SceneLighting> Lightings { get; } = [];

    public List<PointLight> Lights { get; } = [];

    public List<PostProcessVolume> Volumes { get; } = [];

    public List<Overlay> Overlays { get; } = [];

    public void Add(Renderer renderer)
    {
        renderer.StageIndex = renderers.Count;
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        // The last renderer fills the gap: of four, removing index 1 moves index 3 there. Order is
        // therefore not kept, and the renderer must be in the list.
        var last = renderers[^1];
        renderers[renderer.StageIndex] = last;
        last.StageIndex = renderer.StageIndex;
        renderers.RemoveAt(renderers.Count - 1);
    }

    /// <summary>
    /// False sorts before true, so offscreen cameras come first, then lower depths.
    /// </summary>
    public ReadOnlySpan<Camera> SortedCameras() =>
        Sorted(Cameras, static camera => (!camera.Offscreen, camera.Depth));

    public ReadOnlySpan<Overlay> SortedOverlays() =>
        Sorted(Overlays, static overlay => (overlay.ActiveCamera?.Depth ?? float.MaxValue, overlay.SortingOrder));

    // By insertion: it keeps equals in order, and a list that is sorted already costs one pass.
    private static Span<T> Sorted<T, TKey>(List<T> list, Func<T, TKey> key)
        where TKey : IComparable<TKey>
    {
        // Sorts the list itself, so the next call finds it nearly in order.
        var items = CollectionsMarshal.AsSpan(list);
        for (var next = 1; next < items.Length; next++)
        {
            for (var i = next; i > 0 && key(items[i]).CompareTo(key(items[i - 1])) < 0; i--)
            {
                (items[i], items[i - 1]) = (items[i - 1], items[i]);
            }
        }

        return items;
    }
}
