using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>A level as rays meet it: what gives light, and what stops it or throws it back.</summary>
internal sealed class LightStage
{
    // The light's later bounces are not followed. These shares of the open air's light stand in for them: on the
    // surface that a ray meets, and, so that no shade is black, on the ray's way there once it is long enough.
    private const float ShadeAmbient = 0.6f;
    private const float Haze = 0.4f;
    private const float HazeMetres = 2;

    private readonly Emitter[] emitters;
    private readonly (Facet Facet, LitChart? Chart)[] solids;

    public LightStage(Facet[] scenery, LitChart[] charts, BakedLevel level, SceneLighting lighting)
    {
        var chartOf = charts.SelectMany(each => each.Chart.Facets, (chart, facet) => (facet, chart)).ToDictionary();
        solids = [.. scenery.Where(facet => facet.Material is { Blend: BlendMode.Opaque, Decal: false })
            .Select(facet => (facet, chartOf.GetValueOrDefault(facet)))];
        Casters = new TriangleTree(Array.ConvertAll(solids, solid => solid.Facet.Shape));
        Daylight = new Daylight(lighting, Casters);
        emitters = [.. level.Covered<PointLight>().Select(lamp => new Bulb(lamp)), .. Glows.Of(scenery, level.Glow)];
    }

    public TriangleTree Casters { get; }

    public Daylight Daylight { get; }

    public Emitter[] EmittersReaching(Bounds box) => Array.FindAll(
        emitters, each => Vector3.Distance(each.Middle, Vector3.Clamp(each.Middle, box.Min, box.Max)) < each.Range);

    /// <summary>The light that comes back along a ray. The charts must have their direct light already.</summary>
    /// <returns>False if the ray meets the back of a surface, as it does from inside something.</returns>
    public bool Trace(Vector3 from, Vector3 direction, out Radiance light)
    {
        if (!Casters.Closest(from, direction, float.MaxValue, out var hit))
        {
            light = new Radiance(Daylight.SkyAt(direction), default);
            return true;
        }

        var (facet, chart) = solids[hit.Index];
        light = new Radiance(Daylight.Ground * (Haze * Math.Min(hit.Distance / HazeMetres, 1)), default);
        if (Vector3.Dot(facet.Normal, direction) > 0)
        {
            return facet.Material.DoubleSided;
        }

        var (sunshine, lamps) = chart?.DirectAt(from + (hit.Distance * direction)) ?? default;
        var daylight = (sunshine * Daylight.SunOn(facet.Normal)) + (ShadeAmbient * Daylight.AmbientOn(facet.Normal));
        light += new Radiance(facet.Albedo * daylight, facet.Albedo * lamps);
        return true;
    }
}
