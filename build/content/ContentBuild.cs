namespace ZarnShooter.ContentBuilder;

/// <summary>One build of a repository's content/ into its artifacts/content/.</summary>
internal static class ContentBuild
{
    /// <summary>Whether the content is sound. If not, every mistake is listed and the last good output stays.</summary>
    public static bool Run(string root, IEnumerable<Recipe> recipes, TextWriter output)
    {
        var report = new BuildReport(root, output);
        var content = ContentFiles.FromFolder(Path.Combine(root, ContentFiles.Folder));
        var cache = new RecipeCache(Path.Combine(root, "artifacts", "recipes"));
        new RecipeRunner(content, new BuilderCode(root), cache, report).Run(recipes);
        if (report.HasErrors)
        {
            report.ListErrors();
            return false;
        }

        Dictionary<string, byte[]> built = [];
        built["builtin" + BundleFile.Extension] = BundleFile.Pack(content.Under(ContentFiles.BuiltIn));
        OutputFolder.Replace(Path.Combine(root, "artifacts", "content"), built);
        return true;
    }
}
