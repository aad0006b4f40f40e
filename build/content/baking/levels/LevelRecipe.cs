/*
 * Bakes one level: Load checks the template, Facet.AllOf collects the scenery, LightBaker lights
 * it where the level has lighting, and CellCutter and CellFiles turn it into a model. Steps report
 * a mistake in the content as a FormatException, which Make rethrows as a ContentException with
 * the file's name.
 */
using System.Text;
using Nexo;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Makes what one template's <see cref="BakedLevel"/> asks for.</summary>
/// <param name="file">The template's file among the built-in assets.</param>
internal sealed class LevelRecipe(string file) : Recipe
{
    /// <summary>
    /// Also the path that Load asks the assets for, so only the extension goes: "a/b.json" gives
    /// "a/b".
    /// </summary>
    public override string Name => Path.ChangeExtension(file, null);

    public override RecipeStage Stage => RecipeStage.Bake;

    public override IEnumerable<string> GameCode =>
    [
        "src/tools", "src/engine/physics/tree", "src/engine/physics/shapes/Triangle.cs", "src/engine/rendering/baked",
        "src/engine/rendering/resources/MeshCombiner.cs", "src/engine/rendering/components/SceneLighting.cs",
        "src/engine/rendering/components/PointLight.cs", "src/engine/assets/gltf",
    ];

    /// <summary>
    /// A recipe for each file that names the component, so that a change to one level redoes no other.
    /// </summary>
    public static IEnumerable<Recipe> AllIn(ContentFiles content) =>
        from path in content.List(ContentFiles.BuiltIn)
        where Path.GetExtension(path) == ".json"
            && Encoding.UTF8.GetString(content.Read(path)).Contains($"\"{nameof(BakedLevel)}\"")
        select new LevelRecipe(path[ContentFiles.BuiltIn.Length..]);

    public override void Make(RecipeContext context)
    {
        try
        {
            var level = Load(context);
            var scenery = Facet.AllOf(level);
            if (level.Lighting is { } lighting)
            {
                // The rays are all traced in this constructor. Result only tints the daylight, so
                // one baker serves both day and night.
                var baker = new LightBaker(scenery, level, lighting, context.Progress);
                context.Write(level.DayPath + BakedLight.Extension, baker.Result(Color.White).ToBytes());
                context.Write(level.NightPath + BakedLight.Extension, baker.Result(lighting.Night).ToBytes());
            }

            // Has to follow the baker, which gives the facets' corners their places in the
            // lightmap. Cut copies those into the meshes, and until then each Place is still the
            // default.
            CellFiles.Write(CellCutter.Cut(scenery, level), level, context);
        }
        catch (FormatException mistake)
        {
            throw new ContentException(file, mistake.Message);
        }
    }

    private BakedLevel Load(RecipeContext context)
    {
        var key = Path.GetFileName(Name);
        var level = context.Assets.Load<Template>(Name)?.Root.Get<BakedLevel>();
        // The first test that fails gives the message. The null test must stay in front, as the
        // others read the level, and it can fail: AllIn only looks for the component's name
        // somewhere in the file's text.
        var fault = level is null ? $"a {nameof(BakedLevel)} belongs on the root of a template"
            : level.Key != key ? $"its {nameof(level.Key)} must be \"{key}\", like its file"
            : !level.Owner.IsStatic ? "a baked level must be \"static\""
            : level.Owner.Transform.LocalToWorld != Matrix4x4.Identity ? "a baked level's root stays at the origin"
            : level.Cells < 1 || level.TexelsPerMetre <= 0 || !Vector3.GreaterThanAll(level.Size, default)
                ? "its Size, Cells and TexelsPerMetre must be above 0"
            : null;
        return fault is null ? level! : throw new FormatException(fault);
    }
}
