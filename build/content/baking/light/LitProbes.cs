using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>The light in the air of a level's play area, for those who move through it.</summary>
internal sealed class LitProbes
{
    private const float Spacing = 1;

    // The lowest probes are at the height of an actor's middle.
    private const float Lowest = 0.9f;
    private const float BuriedShare = 0.25f;

    // Light from one direction, as the nearest that a probe can hold: this much all round, and this much by the cosine.
    private const float Even = 0.25f;
    private const float Directed = 0.5f;

    // Actors get more of the sky than the scenery does, to stay readable against the sun.
    private const float SkyFill = 1.35f;

    private static readonly Vector3[] directions = Scatter.AllRound(128);

    private readonly ProbeGrid layout;
    private readonly (Matrix4x4 FromSky, Matrix4x4 FromLamps)?[] probes;

    public LitProbes(Bounds area)
    {
        var box = area with { Min = area.Min + (Math.Min(Lowest, area.Size.Y / 2) * Vector3.UnitY) };
        layout = new ProbeGrid(box, (box.Size / Spacing) + Vector3.One);
        probes = new (Matrix4x4, Matrix4x4)?[layout.Probes.Length];
    }

    public int Count => probes.Length;

    /// <summary>Works out some of the probes. One that is inside something stays empty.</summary>
    public void Gather(int first, int end, LightStage stage)
    {
        for (var index = first; index < end; index++)
        {
            var place = layout.PlaceOf(index);
            var (sky, lamps, backs) = (default(Matrix4x4), default(Matrix4x4), 0);
            foreach (var direction in directions)
            {
                backs += stage.Trace(place, direction, out var light) ? 0 : 1;
                sky += From(direction, light.FromSky / (Even * directions.Length));
                lamps += From(direction, light.FromLamps / (Even * directions.Length));
            }

            foreach (var emitter in stage.EmittersReaching(new Bounds(place, place)))
            {
                if (emitter.LightAt(place) is var light && light != default && emitter.IsSeen(place, 0, stage.Casters))
                {
                    lamps += From((emitter.Middle - place).UnitOrZero(), light);
                }
            }

            var across = Scatter.Around(stage.Daylight.ToSun).X.AsVector3();
            var sunshine = stage.Daylight.Sunshine(place, Spacing * across, Spacing * Vector3.UnitY);
            probes[index] = backs > BuriedShare * directions.Length ? null : (sky, lamps with { M44 = sunshine });
        }
    }

    /// <param name="daylight">What is left of the sky's light.</param>
    public ProbeGrid ToGrid(Vector3 daylight)
    {
        var grid = new ProbeGrid(layout.Box, layout.Counts);
        var tint = Matrix4x4.CreateScale(SkyFill * daylight);
        for (var index = 0; index < Count; index++)
        {
            // An actor who leans on a wall must not take the darkness inside it.
            var sources = probes[index] is null ? Neighbours(index) : [index];
            var open = sources.Select(source => probes[source]).OfType<(Matrix4x4, Matrix4x4)>().ToArray();
            foreach (var (sky, lamps) in open)
            {
                grid.Probes[index] += ((sky * tint) + lamps) * (1f / open.Length);
            }
        }

        return grid;
    }

    private static Matrix4x4 From(Vector3 direction, Vector3 light)
    {
        var (color, by) = (light.AsVector4(), Directed * direction);
        return Matrix4x4.Create(color * by.X, color * by.Y, color * by.Z, color * Even);
    }

    private IEnumerable<int> Neighbours(int index) =>
        from x in Enumerable.Range(-1, 3)
        from z in Enumerable.Range(-1, 3)
        select layout.IndexAt(layout.PlaceOf(index) + (new Vector3(x, 0, z) * layout.Spacing));
}
