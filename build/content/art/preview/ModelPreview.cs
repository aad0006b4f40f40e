/*
 * Writes PNG pictures of built content. Run opens the built bundle under root and takes the names
 * in order: one with the clip mark goes to WriteStrip, while another is loaded as a template and
 * drawn on a contact sheet. The first name that fails ends the run with false, and pictures
 * written before it stay on disk. The content has to be built beforehand, because models and clips
 * are read from builtin.kbx.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Shows built models as the game loads them, on contact sheets in artifacts/previews/.</summary>
internal static class ModelPreview
{
    public const string Option = "--preview";

    /// <param name="names">Models by name, any templates by path, or clips as "model#Clip".</param>
    /// <returns>Whether all of them were found.</returns>
    public static bool Run(string root, IEnumerable<string> names, TextWriter output)
    {
        using var files = ZipAssetFiles.Open(Path.Combine(root, "artifacts", "content", "builtin.kbx"));
        using var game = new BuildGame(files);
        var folder = Directory.CreateDirectory(Path.Combine(root, "artifacts", "previews"));
        foreach (var name in names)
        {
            if (name.Contains(ClipStrip.ClipMark))
            {
                if (!WriteStrip(game.Assets, name, folder.FullName, output))
                {
                    return false;
                }

                continue;
            }

            // The model folder is tried first and the name as a full path second, so a model wins
            // if both exist.
            var found = game.Assets.Load<Template>(ModelRecipe.Folder + name) ?? game.Assets.Load<Template>(name);
            if (found is null)
            {
                var models = game.Assets.Paths
                    .Where(path => path.StartsWith(ModelRecipe.Folder, StringComparison.Ordinal));
                output.WriteLine($"There is no model or template \"{name}\". There are {string.Join(", ", models)}.");
                return false;
            }

            var sheet = new ContactSheet(found.Root);
            var file = Path.Combine(folder.FullName, found.Name + ".png");
            File.WriteAllBytes(file, sheet.ToPng());
            var size = sheet.Bounds.Size;
            var metres = FormattableString.Invariant($"{size.X:0.00} x {size.Y:0.00} x {size.Z:0.00} m");
            output.WriteLine($"{file}: {sheet.Triangles} triangles in {sheet.Draws} sub-meshes, {metres}");
        }

        return true;
    }

    private static bool WriteStrip(AssetLibrary assets, string request, string folder, TextWriter output)
    {
        try
        {
            // The clip mark and slashes become dashes to make one flat file name:
            // "props/door#Open" gives props-door-Open.png. A slash left in would point into a
            // subfolder that is not created here.
            var file = Path.Combine(folder, request.Replace(ClipStrip.ClipMark, '-').Replace('/', '-') + ".png");
            File.WriteAllBytes(file, ClipStrip.ToPng(assets, request));
            output.WriteLine(file);
            return true;
        }
        catch (ContentException error)
        {
            output.WriteLine(error.Message);
            return false;
        }
    }
}
