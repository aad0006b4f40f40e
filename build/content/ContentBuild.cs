using ZarnShooter.ContentBuilder.Baking;

namespace ZarnShooter.ContentBuilder;

/// <summary>One build of a repository's content/ into its artifacts/content/.</summary>
internal static class ContentBuild
{
    public static string OutputOf(string root) => Path.Combine(root, "artifacts", "content");

    /// <summary>
    /// As <see cref="Run"/>, but when nothing has changed since the last sound build and its output is all there, it
    /// only says so.
    /// </summary>
    public static bool RunIfChanged(
        string root, IReadOnlyList<Recipe> recipes, TextWriter output, string? cacheFolder = null)
    {
        var fingerprint = BuildStamp.Fingerprint(root, recipes);
        if (BuildStamp.IsCurrent(root, fingerprint))
        {
            output.WriteLine("The content is as it was last built: nothing has changed.");
            return true;
        }

        BuildStamp.Clear(root);
        if (!Run(root, recipes, output, cacheFolder))
        {
            return false;
        }

        BuildStamp.Write(root, fingerprint);
        return true;
    }

    /// <summary>Whether the content is sound. If not, every mistake is listed and the last good output stays.</summary>
    /// <param name="cacheFolder">Where the recipes' results are kept, if not in the repository's artifacts/.</param>
    public static bool Run(string root, IEnumerable<Recipe> recipes, TextWriter output, string? cacheFolder = null)
    {
        var report = new BuildReport(root, output);
        var content = ContentFiles.FromFolder(Path.Combine(root, ContentFiles.Folder));
        var texts = new Translations(content, report);
        texts.AddTables(content, report);

        var drawings = content.List("").Where(ContentFiles.IsDrawing).Select(path => new SvgRecipe(path));
        var cache = new RecipeCache(cacheFolder ?? Path.Combine(root, "artifacts", "recipes"));
        new RecipeRunner(content, new BuilderCode(root), cache, report)
            .Run([.. recipes, .. drawings, .. LevelRecipe.AllIn(content)]);
        if (!report.HasErrors)
        {
            content = SpentMeshes.DropFrom(content);
        }

        var plan = new BundlePlan(content, report);
        var built = Packer.Pack(content, plan, report);
        var resources = new ResourceBundles(content, report);
        resources.PackInto(built);
        new ContentChecker(content, texts, resources, report).Run(plan.Names);
        if (report.HasErrors)
        {
            report.ListErrors();
            return false;
        }

        OutputFolder.Replace(OutputOf(root), built);
        return true;
    }
}
