/*
 * Writes each model that a subclass lists as a binary glTF file named after it.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A family of models. Each becomes the built-in asset "models/NAME".</summary>
internal abstract class ModelRecipe : Recipe
{
    public const string Folder = "models/";

    public override IEnumerable<string> GameCode =>
        ["src/engine/assets/gltf", "src/engine/animation/clips", "src/engine/maths"];

    protected abstract IEnumerable<Model> Models { get; }

    public sealed override void Make(RecipeContext context)
    {
        // Models is enumerated once per call, so a lazy sequence is built and written one by one.
        foreach (var model in Models)
        {
            context.Write($"{Folder}{model.Name}.glb", GlbWriter.Write(model));
        }
    }
}
