using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>The objects that a scene starts with. They are built anew each time; see <see cref="Scenes"/>.</summary>
public sealed class Scene : Asset
{
    /// <summary>Where scenes lie among the built-in assets.</summary>
    public const string Folder = "scenes";

    private readonly AssetFile file;
    private readonly JObject json;

    internal Scene(AssetFile file, JObject json) => (this.file, this.json) = (file, json);

    /// <summary>Builds the scene's root objects, dormant.</summary>
    /// <exception cref="ContentException">With every mistake in the file.</exception>
    public SceneObject[] Build()
    {
        List<SceneObject> roots = [];
        _ = BuildGradually(roots).Count();
        return [.. roots];
    }

    /// <summary>Builds the roots into a list, yielding the share that is done after each piece of work.</summary>
    internal IEnumerable<float> BuildGradually(List<SceneObject> roots) =>
        new TreeReader(new JsonFile(file)).ReadScene(json, roots);
}
