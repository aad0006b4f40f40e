using System.Text;
using Nexo;
using Nexo.Rendering;
using ZarnShooter.ContentBuilder.Baking;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// Finds the meshes whose only use was to be baked into a level's cells, so that they neither ship nor load. Only a
/// model that nothing but baked levels places can have any.
/// </summary>
internal sealed class SpentMeshes
{
    private const string ModelExtension = ".glb";

    private readonly AssetLibrary assets;
    private readonly Dictionary<string, BakedLevel> levels;
    private readonly Dictionary<string, string> texts;

    private SpentMeshes(ContentFiles content, AssetLibrary assets)
    {
        this.assets = assets;
        levels = LevelRecipe.AllIn(content).ToDictionary(
            recipe => $"{ContentFiles.BuiltIn}{recipe.Name}.json",
            recipe => assets.Load<Template>(recipe.Name)!.Root.Require<BakedLevel>());
        texts = content.List("").Where(path => Path.GetExtension(path) is ".json" or ".txt")
            .ToDictionary(path => path, path => Encoding.UTF8.GetString(content.Read(path)));
    }

    /// <summary>The same files, but for those meshes. Every level must have been baked without an error.</summary>
    public static ContentFiles DropFrom(ContentFiles content)
    {
        using var game = new BuildGame(content.Under(ContentFiles.BuiltIn));
        var finder = new SpentMeshes(content, game.Assets);
        var shipped = new ContentFiles();
        foreach (var file in content.List(""))
        {
            var (bytes, spent) = (content.Read(file), finder.In(file));
            shipped.TryAdd(file, spent.Count > 0 ? GlbTrimmer.Without(bytes, spent) : bytes);
        }

        return shipped;
    }

    private static IEnumerable<Mesh?> StillDrawn(BakedLevel level) => level.Owner
        .GetAllInTree<MeshRenderer>(includeInactive: true)
        .Except(level.Enabled ? level.Covered<MeshRenderer>() : [])
        .Select(renderer => renderer.Mesh);

    /// <summary>The names of a file's spent meshes.</summary>
    private HashSet<string> In(string file)
    {
        if (!file.StartsWith(ContentFiles.BuiltIn, StringComparison.Ordinal)
            || Path.GetExtension(file) != ModelExtension)
        {
            return [];
        }

        var model = file[ContentFiles.BuiltIn.Length..^ModelExtension.Length];
        var users = FilesThatName(model).ToList();
        if (users is [] || !users.TrueForAll(levels.ContainsKey))
        {
            return [];
        }

        // A collider, like whatever else wants a single mesh, names it as a part of its model.
        var drawn = users.SelectMany(user => StillDrawn(levels[user])).ToHashSet();
        return
        [
            .. from mesh in assets.Load<Template>(model)!.Parts.OfType<Mesh>()
               group mesh by mesh.Name into namesakes
               where !namesakes.Any(drawn.Contains) && !FilesThatName($"{model}#{namesakes.Key}").Any()
               select namesakes.Key,
        ];
    }

    private IEnumerable<string> FilesThatName(string asset) =>
        from text in texts
        where text.Value.Contains($"\"{asset}\"", StringComparison.OrdinalIgnoreCase)
        select text.Key;
}
