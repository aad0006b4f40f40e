using ZarnShooter.ContentBuilder;

if (args is not [var root] || !Directory.Exists(Path.Combine(root, ContentFiles.Folder)))
{
    Console.Error.WriteLine("Give the repository's root: its content/ is built into its artifacts/content/.");
    return 2;
}

var recipes = typeof(Recipe).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
    .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
    .OrderBy(type => type.FullName, StringComparer.Ordinal)
    .Select(type => (Recipe)Activator.CreateInstance(type)!);
return ContentBuild.Run(Path.GetFullPath(root), recipes, Console.Out) ? 0 : 1;
