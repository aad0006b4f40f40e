/*
 * Builds the content under the given root and returns 2 for bad arguments, 1 for a failed build or
 * preview, and 0 for success.
 */
using ZarnShooter.ContentBuilder;
using ZarnShooter.ContentBuilder.Art;

if (args is not [var root, .. var options]
    || options is not ([] or [ModelPreview.Option, _, ..])
    || !Directory.Exists(Path.Combine(root, ContentFiles.Folder)))
{
    Console.Error.WriteLine("Give the repository's root: its content/ is built into its artifacts/content/.");
    Console.Error.WriteLine($"Add {ModelPreview.Option} NAME... to picture models in its artifacts/previews/.");
    return 2;
}

// A recipe is picked up by having a public parameterless constructor; ordinal sorting keeps the
// order independent of reflection and culture.
Recipe[] recipes =
[
    .. typeof(Recipe).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
    .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
    .OrderBy(type => type.FullName, StringComparer.Ordinal)
    .Select(type => (Recipe)Activator.CreateInstance(type)!),
];
root = Path.GetFullPath(root);
// Unset or empty gives null; an absolute path replaces the root, since Path.Combine drops what
// precedes one.
var cache =
    Environment.GetEnvironmentVariable(RecipeCache.FolderVariable) is [_, ..] named ? Path.Combine(root, named) : null;
var succeeded = ContentBuild.RunIfChanged(root, recipes, Console.Out, cache)
    && (options is [] || ModelPreview.Run(root, options[1..], Console.Out));
return succeeded ? 0 : 1;
