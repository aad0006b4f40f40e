using Nexo;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>
/// The light on one chart's texels. Every point is owed the same rays, in nine looks; where there is room, each
/// texel of a three by three block takes one look, and smoothing sums the block. That costs a ninth, with no grain.
/// </summary>
internal sealed class LitChart(Chart chart)
{
    public const int Block = 3;
    public const int Looks = Block * Block;

    private const int RaysPerLook = 28;
    private const int LeastSideToShare = 2 * Block;

    // Rays start this far off the surface: over the signs and road markings on it, which would ring it with shade.
    private const float Lift = 0.04f;

    // How many texels wide the patch is that the sun is averaged over; more than one hides the steps of an edge.
    private const float SunFilter = 1.5f;

    // A texel is inside something when this share of its rays meets the backs of surfaces.
    private const float BuriedShare = 0.35f;

    private static readonly Vector3[] dome = Scatter.Dome(Looks * RaysPerLook);

    private readonly Spot[] spots = Spots.Of(chart);
    private readonly Vector3[] lamplight = new Vector3[chart.Region.W * chart.Region.H];

    public Chart Chart { get; } = chart;

    public float[] Sunshine { get; } = new float[chart.Region.W * chart.Region.H];

    /// <summary>All but the sun's own light.</summary>
    public TexelField Light { get; } =
        new(chart.Region.W, chart.Region.H, Period(chart.Region.W), Period(chart.Region.H));

    public (float Sunshine, Vector3 Lamps) DirectAt(Vector3 point)
    {
        var texel = Vector2.Round(Chart.ToTexels(point));
        var index = ((int)texel.Y * Light.Width) + (int)texel.X;
        return (Sunshine[index], lamplight[index]);
    }

    /// <summary>The first pass, over some texels: what comes straight from the sun and the lamps.</summary>
    public void Shine(int first, int end, LightStage stage)
    {
        var shown = Enumerable.Range(first, end - first).Where(index => spots[index].Facet is not null).ToArray();
        var near =
            shown is [] ? [] : stage.EmittersReaching(Bounds.Of([.. shown.Select(index => spots[index].Position)]));
        foreach (var index in shown)
        {
            Sunshine[index] = SunshineAt(index, stage.Daylight);
            foreach (var emitter in near)
            {
                lamplight[index] += LightFrom(emitter, index, stage);
            }
        }
    }

    /// <summary>The second pass: what comes from the sky, and back from all that the first pass lit.</summary>
    public void Gather(int first, int end, LightStage stage)
    {
        for (var index = first; index < end; index++)
        {
            if (spots[index] is not { Facet: not null } spot)
            {
                continue;
            }

            var (from, frame) = (Above(spot), Scatter.Around(spot.Normal));
            var (sum, rays, backs) = (default(Radiance), 0, 0);
            for (var ray = Light.FirstLook(index); ray < dome.Length; ray += Light.LookStep, rays++)
            {
                backs += stage.Trace(from, Vector3.TransformNormal(dome[ray], frame), out var light) ? 0 : 1;
                sum += light;
            }

            Light.Set(index, (sum * (1f / rays)) + new Radiance(default, lamplight[index]), backs > BuriedShare * rays);
        }
    }

    private static int Period(int side) => side < LeastSideToShare ? 1 : Block;

    private static Vector3 Above(in Spot spot) => spot.Position + (Lift * spot.Facet!.Normal);

    private float SunshineAt(int index, Daylight daylight)
    {
        var (spot, facet) = (spots[index], spots[index].Facet!);
        if (!facet.Material.DoubleSided && daylight.SunOn(spot.Normal) == default)
        {
            return 0;
        }

        // The patch ends where the chart does, since beyond that may be the other side of a wall.
        var texel = new Vector2(index % Light.Width, index / Light.Width);
        var (from, to) =
            (Vector2.Max(-texel, new(-SunFilter / 2)), Vector2.Min(Chart.Last - texel, new(SunFilter / 2)));
        var metres = Chart.Extent / Chart.Last;
        var (across, down) = (metres.X * OnFacet(Chart.Across), metres.Y * OnFacet(Chart.Down));
        var (middle, size) = ((from + to) / 2, to - from);
        return daylight.Sunshine(Above(spot) + (middle.X * across) + (middle.Y * down), size.X * across, size.Y * down);

        Vector3 OnFacet(Vector3 way) => way - (Vector3.Dot(way, facet.Normal) * facet.Normal);
    }

    private Vector3 LightFrom(Emitter emitter, int index, LightStage stage)
    {
        var spot = spots[index];
        var light = emitter.LightAt(spot.Position);
        var slant = emitter.Slant(Vector3.Dot((emitter.Middle - spot.Position).UnitOrZero(), spot.Normal));
        if (light == default || slant == 0)
        {
            return default;
        }

        var seen = 0;
        for (var look = Light.FirstLook(index); look < Looks; look += Light.LookStep)
        {
            seen += emitter.IsSeen(Above(spot), look, stage.Casters) ? Light.LookStep : 0;
        }

        return light * (slant * seen / Looks);
    }
}
