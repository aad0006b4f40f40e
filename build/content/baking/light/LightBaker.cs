/*
 * Does the whole bake in its constructor: unwraps the scenery into charts, lights them directly,
 * gathers the light that arrives indirectly, then finishes each chart. Result may then be called
 * for several daylights, since it only tints and packs what is stored. Each pass is cut into jobs
 * over ranges of texels or probes, and a texel belongs to one job, so the charts need no locks.
 */
using System.Collections.Concurrent;
using Nexo;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>
/// Bakes a level's light on all cores. No texel or probe depends on another of the same pass, so the order of the work
/// cannot change the result.
/// </summary>
internal sealed class LightBaker
{
    private const int TexelsPerJob = 128;

    // About how much of the time the first pass takes.
    private const float FirstPassShare = 0.3f;

    private readonly LitChart[] charts;
    private readonly LitProbes probes;
    private readonly LightStage stage;

    /// <summary>This also tells the facets where in the lightmap they lie.</summary>
    public LightBaker(Facet[] scenery, BakedLevel level, SceneLighting lighting, Action<float> progress)
    {
        charts = [.. Unwrapper.Unwrap(scenery, level).AsParallel().AsOrdered().Select(chart => new LitChart(chart))];
        probes = new LitProbes(level.Area);
        stage = new LightStage(scenery, charts, level, lighting);
        // This pass must be over before the next begins, because the rays of Gather read the
        // sunshine and lamplight that Shine stores. Run returns only when all its jobs are done.
        var shining = charts.SelectMany(chart => Jobs(chart.Light.Count, chart.Shine));
        Run([.. shining], share => progress(share * FirstPassShare));
        var gathering = charts.SelectMany(chart => Jobs(chart.Light.Count, chart.Gather));
        Run([.. Jobs(probes.Count, probes.Gather), .. gathering], done =>
            progress(float.Lerp(FirstPassShare, 1, done)));
        // Waits for the whole second pass, since a chart's texels may be spread over several jobs.
        Parallel.ForEach(charts, chart => chart.Light.Finish());
    }

    /// <param name="daylight">Tints all that comes from the sky.</param>
    public BakedLight Result(Color daylight)
    {
        var tint = Radiance.Of(daylight);
        // Without charts there is no layout to size a lightmap by, so the list stays empty.
        return new BakedLight(stage.Daylight.ToSun, charts is [] ? [] : [Lightmap(tint)], probes.ToGrid(tint));
    }

    private static void Run(Job[] jobs, Action<float> progress)
    {
        // Jobs finish on several threads, so progress can be called from more than one at once and
        // its shares may arrive out of order.
        var (done, all) = (0L, jobs.Sum(job => (float)job.Size));
        Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), job =>
        {
            job.Work();
            progress(Interlocked.Add(ref done, job.Size) / all);
        });
    }

    /// <summary>
    /// Rounds the number of jobs up: 300 texels make jobs of 128, 128 and 44. A count of 0 still
    /// gives one job, of size 0.
    /// </summary>
    private IEnumerable<Job> Jobs(int count, Action<int, int, LightStage> work) =>
        from number in Enumerable.Range(0, ((count - 1) / TexelsPerJob) + 1)
        let first = number * TexelsPerJob
        let end = Math.Min(first + TexelsPerJob, count)
        select new Job(end - first, () => work(first, end, stage));

    private Texture Lightmap(Vector3 daylight)
    {
        // The first chart's layout sizes the texture, so all charts must share it.
        var layout = charts[0].Chart.Region.Layout;
        var pixels = new byte[layout.Width * layout.Height * Texture.BytesPerPixel];
        foreach (var chart in charts)
        {
            var region = chart.Chart.Region;
            for (var index = 0; index < chart.Light.Count; index++)
            {
                // The root leaves more of the 256 steps for dark light: a quarter of the range is
                // stored as 128, not 64. Whoever reads it must square it and multiply by the
                // range. Sunshine goes into the fourth channel without a root.
                var root = Vector3.SquareRoot(chart.Light[index].Total(daylight) / BakedLight.Range);
                var texel =
                    Vector4.Round(Vector4.Min(new Vector4(root, chart.Sunshine[index]), Vector4.One) * byte.MaxValue);
                // Turns the chart's own index into one in the whole lightmap. In a region 10 wide,
                // index 23 is row 2, column 3, counted from the region's corner.
                var at = ((region.Y + (index / region.W)) * layout.Width) + region.X + (index % region.W);
                for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                {
                    pixels[(at * Texture.BytesPerPixel) + channel] = (byte)texel[channel];
                }
            }
        }

        return new Texture(layout.Width, layout.Height, pixels) { IsLightmap = true };
    }

    private sealed record Job(int Size, Action Work);
}
