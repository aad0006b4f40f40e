/*
 * Checks when recipes run, when their earlier results are reused and how their failures surface.
 * Carve copies stone.txt into the asset statue, and Light reads statue in the later Bake stage to
 * write lit, so a change can pass from one to the other. Both set HasRun, and tests use a new
 * instance for a build whose work they want to observe. The .cs files written into the workshop
 * are only text that the build inspects for dependencies; the recipes that really run are the
 * classes at the end.
 */
using Nexo;
using ZarnShooter.ContentBuilder;

namespace ZarnShooter.Content.Tests;

public sealed class RecipeTests
{
    /// <summary>
    /// Carve.cs uses Vice from Metal and the global Bench, which in turn needs Chisel, so changes
    /// to Vice or Chisel count. Other is never mentioned, and the Bench in Park is out of reach
    /// without a using. Changed code makes Carve run but gives the same statue, so Light rests; new
    /// stone changes the statue, and both run.
    /// </summary>
    [Theory]
    [InlineData("content/builtin/Unread.txt", "new", false, false)]
    [InlineData("src/game/Gun.cs", "class Gun;", false, false)]
    [InlineData("build/content/Other.cs", "class Other { int changed; }", false, false)]
    [InlineData("build/content/Park.cs", "namespace Park; class Bench;", false, false)]
    [InlineData("build/content/Vice.cs", "namespace Metal; class Vice { int changed; }", true, false)]
    [InlineData("build/content/Chisel.cs", "class Chisel { int changed; }", true, false)]
    [InlineData("content/stone.txt", "marble", true, true)]
    [InlineData("src/light/Sun.cs", "class Sun { int changed; }", false, true)]
    public void ARecipeRunsAgainOnlyWhenItsCodeOrWhatItReadChanged(string file, string text, bool carves, bool lights)
    {
        using var shop = new Workshop();
        shop.Write("build/content/Carve.cs", "using Metal; class Carve { Bench bench; Vice vice; }");
        shop.Write("build/content/Vice.cs", "namespace Metal; class Vice;");
        shop.Write("build/content/Bench.cs", "record Bench(Chisel Tool);");
        shop.Write("build/content/Chisel.cs", "class Chisel;");
        shop.Write("build/content/Other.cs", "class Other;");
        shop.Write("src/light/Sun.cs", "class Sun;");
        shop.Write("content/stone.txt", "granite");
        // Light is passed first on purpose: its stage, not its position, must put it after Carve,
        // as it needs the statue.
        Assert.Empty(shop.Build(new Light(), new Carve()));

        shop.Write(file, text);
        var (carve, light) = (new Carve(), new Light());
        Assert.Empty(shop.Build(light, carve));

        Assert.Equal((carves, lights), (carve.HasRun, light.HasRun));
        using var game = shop.Play();
        // Whether a recipe ran or its result was reused, the text must match the stone as it is
        // now.
        Assert.Equal(
            $"lit {File.ReadAllText(shop["content/stone.txt"])}", BuiltInAssets.Require<TextAsset>("lit").Text);
    }

    [Fact]
    public void CheckoutsThatShareACacheMakeEachResultOnceUnlessItIsDamaged()
    {
        using var cache = new TempFolder();
        string[] stones = ["granite", "marble", "granite", "marble", "granite"];
        // Five builds run in parallel but there are only two kinds of stone, so exactly two of
        // them may carve. The others must wait for or find the result in the shared cache.
        Assert.Equal(2, stones.AsParallel().Count(Carves));
        Assert.DoesNotContain(stones, Carves);

        // Every cached file gets an additional character. The next build must notice this, carve
        // again and still deliver the right text, which Carves checks itself.
        Array.ForEach(Directory.GetFiles(cache.Path, "*", SearchOption.AllDirectories), file =>
            File.AppendAllText(file, "?"));
        Assert.True(Carves("marble"));

        bool Carves(string stone)
        {
            using var shop = new Workshop { SharedCache = cache.Path };
            var carve = new Carve();
            shop.Write("content/stone.txt", stone);
            Assert.Empty(shop.Build(carve));
            using var game = shop.Play();
            Assert.Equal(stone, BuiltInAssets.Require<TextAsset>("statue").Text);
            return carve.HasRun;
        }
    }

    [Fact]
    public void AFailingRecipeOrAFileMadeTwiceFailsTheBuild()
    {
        using var shop = new Workshop();
        // There is no stone.txt yet, so reading it fails, and the single error names the file that
        // was wanted.
        Assert.Contains("stone.txt(1): error", Assert.Single(shop.Build(new Carve())));

        shop.Write("content/stone.txt", "granite");
        // Carve also makes statue.txt, so the same built-in file now has two sources.
        shop.Write("content/builtin/statue.txt", "by hand");
        Assert.Contains("builtin/statue.txt", Assert.Single(shop.Build(new Carve())));
    }

    [Fact]
    public void ABuildWithNothingChangedOnlySaysSoUntilAnInputOrAnOutputChanges()
    {
        const string Unchanged = "nothing has changed";
        using var shop = new Workshop();
        shop.Write("content/stone.txt", "granite");
        // Light is only used further down, but it lists src/light as game code, so the folder
        // needs a file by then.
        shop.Write("src/light/Sun.cs", "class Sun;");
        Assert.DoesNotContain(Unchanged, shop.BuildIfChanged(new Carve()));
        var idle = new Carve();
        Assert.Contains(Unchanged, shop.BuildIfChanged(idle));
        Assert.False(idle.HasRun);

        (string What, Action Change, Recipe[] Recipes)[] changes =
        [
            ("a file of content/", () => shop.Write("content/stone.txt", "marble"), [new Carve()]),
            ("a new file in content/", () => shop.Write("content/builtin/Note.txt", "new"), [new Carve()]),
            ("the recipes", () => { }, [new Carve(), new Light()]),
            ("a built file", () => File.AppendAllText(Path.Combine(shop.Output, "builtin.kbx"), "!"), [new Carve()]),
            ("the built folder", () => Directory.Delete(shop.Output, recursive: true), [new Carve()]),
        ];
        foreach (var (what, change, recipes) in changes)
        {
            change();
            Assert.True(!shop.BuildIfChanged(recipes).Contains(Unchanged, StringComparison.Ordinal), what);
            Assert.True(shop.BuildIfChanged(recipes).Contains(Unchanged, StringComparison.Ordinal), what);
        }

        // A failed build keeps the last good output, but not the claim that it is current.
        File.Delete(shop["content/stone.txt"]);
        Assert.False(ContentBuild.RunIfChanged(shop["."], [new Carve()], TextWriter.Null));
        // This is the same text as in the last good build, so comparing inputs alone would call
        // the output current. The failure in between has to be remembered.
        shop.Write("content/stone.txt", "marble");
        Assert.DoesNotContain(Unchanged, shop.BuildIfChanged(new Carve()));
    }

    private sealed class Carve : Recipe
    {
        public bool HasRun { get; private set; }

        public override void Make(RecipeContext context)
        {
            // This is set before the stone is read, so a run that fails also counts as a run.
            HasRun = true;
            context.Write("statue.txt", context.Read("stone.txt"));
        }
    }

    private sealed class Light : Recipe
    {
        public bool HasRun { get; private set; }

        public override RecipeStage Stage => RecipeStage.Bake;

        public override IEnumerable<string> GameCode => ["src/light"];

        public override void Make(RecipeContext context)
        {
            HasRun = true;
            context.Write("lit.txt", $"lit {context.Assets.Load<TextAsset>("statue")!.Text}");
        }
    }
}
