/*
 * Each stage's recipes run in parallel, and their outputs join the content only when the whole
 * stage has finished, so a recipe can build on earlier stages but not on its neighbours. Every
 * recipe goes through Obtain, which returns a cached result or calls Make to build and store a new
 * one. A failing recipe is reported and yields nothing, and the others go on.
 */
using System.Collections.Immutable;
using System.Diagnostics;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>Runs the stale recipes, stage by stage, and adds what all of them made to the content.</summary>
internal sealed class RecipeRunner(ContentFiles content, BuilderCode code, RecipeCache cache, BuildReport report)
{
    private static readonly TimeSpan progressInterval = TimeSpan.FromSeconds(3);

    public void Run(IEnumerable<Recipe> recipes)
    {
        foreach (var stage in recipes.GroupBy(recipe => recipe.Stage).OrderBy(stage => stage.Key))
        {
            // Tasks, because each keeps the game that its recipe may start to itself.
            var runs = stage.Select(recipe => (recipe, Task.Run(() => Obtain(recipe)))).ToArray();
            // Waits for the whole stage, so that this class adds nothing to the content while a
            // recipe of the stage may still be reading it.
            Task.WaitAll(runs.Select(run => run.Item2));
            foreach (var (recipe, outputs) in runs)
            {
                Add(recipe, outputs.Result);
            }
        }
    }

    private void Add(Recipe recipe, IReadOnlyDictionary<string, byte[]> outputs)
    {
        foreach (var (path, bytes) in outputs)
        {
            if (!content.TryAdd(path, bytes))
            {
                // Outputs are added in the order the recipes were given, so when two of one stage
                // make the same path, the later one is named.
                report.Error(new(code.FileOf(recipe), "", $"{recipe.Name} makes \"{path}\", which is there already"));
            }
        }
    }

    private IReadOnlyDictionary<string, byte[]> Obtain(Recipe recipe)
    {
        try
        {
            var fingerprint = code.Fingerprint(recipe);
            if (cache.Find(recipe, fingerprint, content) is { } kept)
            {
                return kept;
            }

            // The reservation is held until the method returns, which covers both the second look
            // and the making.
            using var turn = cache.Reserve(recipe);
            // Looks again because the result may have been stored between the first look and the
            // reservation.
            return cache.Find(recipe, fingerprint, content) ?? Make(recipe, fingerprint);
        }
        catch (ContentException broken)
        {
            report.Errors(broken.Errors, ContentFiles.BuiltIn);
        }
        catch (Exception error)
        {
            report.Error(new(code.FileOf(recipe), "", $"{recipe.Name} failed: {error}"));
        }

        // The failure is already reported, so an empty result lets Run finish the stage with
        // nothing to add.
        return ImmutableDictionary<string, byte[]>.Empty;
    }

    private IReadOnlyDictionary<string, byte[]> Make(Recipe recipe, string fingerprint)
    {
        var clock = Stopwatch.StartNew();
        var reported = 0L;
        using var context = new RecipeContext(content, share =>
        {
            var interval = clock.Elapsed.Ticks / progressInterval.Ticks;
            // Speaks at most once per interval, whichever thread calls. The division counts whole
            // intervals: at 2 s it gives 0 and nothing is said, at 7 s it gives 2 and a line
            // appears if the last count was lower, and at 8 s it is 2 again and stays silent.
            if (Interlocked.Exchange(ref reported, interval) < interval)
            {
                report.Say($"Content: {recipe.Name} is at {share * 100:0}%");
            }
        });
        recipe.Make(context);
        // Stored only after the recipe has returned, so one that throws partway leaves no result
        // in the cache.
        cache.Store(recipe, fingerprint, context);
        report.Say($"Content: made {recipe.Name} in {clock.Elapsed.TotalSeconds:0.0} s");
        return context.Outputs;
    }
}
