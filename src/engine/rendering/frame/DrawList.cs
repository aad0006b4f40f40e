/*
 * Turns the components on the stage into one frame's lights, overlays, passes and items. Build
 * places the lights, lets the overlays redraw themselves, then takes the cameras in order: AddPass
 * culls the renderers, AddItems appends an item and its order for each sub-mesh to draw, and a
 * sort arranges that camera's stretch of the shared item list. Passes refer to items by range, and
 * items to lights by index, so the lists only make sense together.
 */
using System.Runtime.InteropServices;

namespace Nexo.Rendering;

/// <summary>
/// All that one frame shows, culled and in drawing order. The host keeps one, calls <see cref="Build"/> after each
/// frame of the engine and plays it at once. It allocates only while it grows.
/// </summary>
public sealed class DrawList
{
    private readonly List<CameraPass> passes = [];
    private readonly List<DrawItem> items = [];
    private readonly List<DrawOrder> orders = [];
    private readonly List<PlacedLight> lights = [];
    private readonly List<Overlay> overlays = [];
    /// <summary>
    /// Nothing is taken out, so a component that throws in every frame is logged once, though it is
    /// still tried each time.
    /// </summary>
    private readonly HashSet<Component> failed = [];
    private int lightsPerObject;

    /// <summary>The window's width in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public SceneLighting? Lighting { get; private set; }

    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(passes);

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<PlacedLight> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>Drawn in this order, each after its camera's pass or else after all the passes.</summary>
    public ReadOnlySpan<Overlay> Overlays => CollectionsMarshal.AsSpan(overlays);

    /// <summary>Of all the items; overlays are not counted.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Replaces the contents with the scene as it is now.</summary>
    public void Build()
    {
        var stage = Stage.Current;
        var window = Engine.Current.Host.Window;
        (Width, Height, TriangleCount) = (window.Width, window.Height, 0);
        PlaceLights(stage);

        // Before the cameras, because a camera view gives its camera's picture a size as it is painted.
        overlays.Clear();
        // The sorted span lies over the stage's own list. This copy stays whole if an OnDraw
        // enables or disables an overlay.
        overlays.AddRange(stage.SortedOverlays());
        foreach (var overlay in overlays)
        {
            try
            {
                overlay.OnDraw();
            }
            catch (Exception error)
            {
                Report(overlay, error);
            }
        }

        passes.Clear();
        items.Clear();
        foreach (var camera in stage.SortedCameras())
        {
            if (!camera.Offscreen || camera.PictureSize != default)
            {
                AddPass(camera, stage.Renderers);
            }
        }
    }

    private void PlaceLights(Stage stage)
    {
        Lighting = stage.Lightings is [.., var latest] ? latest : null;
        // The pipeline can only lower the number: a setting of 8 still gives 4, the room in a
        // LightSet.
        var wanted = (RenderPipelineAsset.Active as LightweightPipelineAsset)?.LightsPerObject ?? LightSet.Capacity;
        lightsPerObject = Math.Min(wanted, LightSet.Capacity);
        lights.Clear();
        foreach (var light in stage.Lights)
        {
            // LightSet's strength needs both above zero: a negative intensity would make it
            // positive beyond the range.
            if (light is { Intensity: > 0, Range: > 0 })
            {
                lights.Add(new PlacedLight(light.Transform.Position, light.Range, light.Color, light.Intensity));
            }
        }
    }

    private void AddPass(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        var viewProjection = camera.View * camera.Projection;
        var frustum = new Frustum(viewProjection);
        var lighting = camera.Offscreen ? camera.Owner.Get<SceneLighting>() : Lighting;
        var first = items.Count;
        // Emptied for each camera, so that order n belongs to item first + n.
        orders.Clear();
        foreach (var renderer in renderers)
        {
            try
            {
                // Cheap tests come first. Bounds is read only after IsFarOutside, because a
                // skinned renderer's box reads its bones. A renderer without a detail group gives
                // null here, which passes.
                if (camera.Layers.Contains(renderer.Owner.Layer)
                    && renderer.Detail?.Shows(renderer, camera) != false
                    && !renderer.IsFarOutside(frustum)
                    && renderer.Bounds is var box
                    && frustum.MaySee(box))
                {
                    AddItems(renderer, box, camera, lighting?.Baked);
                }
            }
            catch (Exception error)
            {
                Report(renderer, error);
            }
        }

        // Sorts the items by their orders. Both spans must be equally long, so whatever adds an
        // item has to add an order too.
        CollectionsMarshal.AsSpan(orders).Sort(CollectionsMarshal.AsSpan(items)[first..]);
        var firstBlended = items.Count;
        // Blended kinds sort after solid ones, so they form the tail. With items 10 to 14 and the
        // last two blended, the ranges are 10..13 and 13..15.
        while (firstBlended > first && Items[firstBlended - 1].Material.IsBlended)
        {
            firstBlended--;
        }

        passes.Add(new CameraPass(camera, viewProjection, lighting, first..firstBlended, firstBlended..items.Count));
    }

    private void AddItems(Renderer renderer, in Bounds box, Camera camera, BakedLight? baked)
    {
        var geometry = renderer.GetGeometry(camera);
        if (geometry.Mesh is not { IsDestroyed: false } mesh)
        {
            return;
        }

        var shining = LightSet.Choose(Lights, box, lightsPerObject);
        var share = baked?.ShareOf(renderer, mesh, box) ?? default;
        // The shorter count rules: three sub-meshes with two materials draw at most two items.
        for (var i = 0; i < Math.Min(mesh.SubMeshCount, renderer.Materials.Length); i++)
        {
            if (renderer.Materials[i] is { } material && mesh.GetSubMesh(i) is { IndexCount: > 0 } part)
            {
                var color = material.Color * renderer.Color;
                items.Add(material.Unlit
                    ? new DrawItem(geometry, part, material, color, default)
                    : new DrawItem(geometry, part, material, color, shining, share));
                orders.Add(DrawOrder.Of(material, renderer.SortingOrder, box, camera.Transform.Position, orders.Count));
                TriangleCount += part.IndexCount / 3;
            }
        }
    }

    private void Report(Component component, Exception error)
    {
        if (failed.Add(component))
        {
            DebugLog.Exception(error, $"Drawing {component} failed");
        }
    }
}
