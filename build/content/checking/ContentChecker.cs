/*
 * Audits the built-in assets first, then each named bundle, then each resource bundle, and passes
 * what is wrong to the build report. Run sets up one game and the bundles' libraries; every pass
 * then goes through Examine, which takes a library, the folder to report under and a test for
 * known text keys. The passes share the game's list of logged errors, so it must be emptied before
 * an asset's own errors are collected.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.ContentBuilder;

/// <summary>Loads every asset, built in or bundled, as the game would, and reports all that is wrong.</summary>
internal sealed class ContentChecker(
    ContentFiles content, Translations texts, ResourceBundles resources, BuildReport report)
{
    private readonly WeakReferenceCheck references = new(resources);
    private readonly Dictionary<string, AssetLibrary> bundled = [];

    public void Run(IEnumerable<string> bundles)
    {
        using var game = new BuildGame(content.Under(ContentFiles.BuiltIn));
        // Filled before the first audit, because the audit of the built-in assets is already given
        // this dictionary.
        foreach (var name in bundles)
        {
            bundled[name] = new AssetLibrary(content.Under($"{ContentFiles.Bundles}{name}/"), game.Assets);
        }

        Examine(game, game.Assets, ContentFiles.BuiltIn, texts.Has);
        // A broken project file gives null here, so the scene list is skipped and only the file's
        // own errors are reported.
        if (Sound<ProjectSettings>(game.Assets, ProjectSettings.AssetName) is { } project)
        {
            CheckSceneList(project, game.Assets);
        }

        if (Sound<Font>(game.Assets, Font.DefaultPath) is { } font)
        {
            texts.CheckLetters(font);
        }

        foreach (var folder in bundles.Select(name => $"{ContentFiles.Bundles}{name}/"))
        {
            // A bundle may bring rows that a view merges into the language's table.
            var files = content.Under(folder);
            var own = new AssetLibrary(files, game.Assets);
            var keys = own.Paths.SelectMany(path => Sound<Localization>(own, path)?.Group_Key.Keys ?? []).ToHashSet();
            // Loading the tables above may have logged errors. Left in the list, they would be
            // blamed on the first asset examined below.
            game.LoggedErrors.Clear();
            Examine(game, new AssetLibrary(files, game.Assets), folder, key => keys.Contains(key) || texts.Has(key));
        }

        foreach (var (path, files) in resources.Bundles)
        {
            // Keeps the path up to and including its last slash: "a/b" gives "a/", and a path with
            // no slash gives an empty string, since -1 + 1 is 0.
            var folder = ContentFiles.Resources + path[..(path.LastIndexOf('/') + 1)];
            Examine(game, new AssetLibrary(files, game.Assets), folder, texts.Has);
        }
    }

    private void Examine(BuildGame game, AssetLibrary library, string folder, Func<string, bool> hasText)
    {
        var audit = new ContentAudit(library) { CheckValue = references.Check, Bundles = bundled };
        foreach (var path in library.Paths)
        {
            var errors = audit.Examine(path, hasText);
            // Logged lines count only when the audit itself found nothing, so one mistake is not
            // reported twice.
            if (errors.Count == 0)
            {
                errors.AddRange(game.LoggedErrors.Select(line => new ContentError(library.FileOf(path), "", line)));
            }

            game.LoggedErrors.Clear();
            foreach (var error in errors)
            {
                // A bundle that refers to a broken built-in asset repeats that asset's errors.
                report.Errors([error], content.Has(folder + error.File) ? folder : ContentFiles.BuiltIn);
            }
        }
    }

    private void CheckSceneList(ProjectSettings project, AssetLibrary library)
    {
        const string Rule = $"a scene lies in {Scene.Folder}/ and is listed in Project.json";
        var listed = project.Scenes.Select(name => $"{Scene.Folder}/{name}").ToArray();
        var missing = listed.Except(library.Paths).Select(path =>
            new ContentError(library.FileOf(ProjectSettings.AssetName), "Scenes", $"there is no scene \"{path}\""));
        // Sound leaves out assets that are not scenes, and broken ones, which Examine has already
        // reported.
        var unlisted = library.Paths.Except(listed).Where(path => Sound<Scene>(library, path) is not null)
            .Select(path => new ContentError(library.FileOf(path), "", Rule));
        report.Errors(missing.Concat(unlisted), ContentFiles.BuiltIn);
    }

    /// <summary>Null for a broken asset too, whose mistakes <see cref="Examine"/> reports.</summary>
    private static T? Sound<T>(AssetLibrary library, string path)
        where T : Asset
    {
        try
        {
            return library.Load<T>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
