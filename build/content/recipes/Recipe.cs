namespace ZarnShooter.ContentBuilder;

/// <summary>When a recipe runs. It sees the hand-written content and all that the earlier stages made.</summary>
internal enum RecipeStage
{
    /// <summary>Models, pictures, fonts and texts.</summary>
    Art,

    /// <summary>What is put together from the art: atlases, split or merged meshes.</summary>
    Assembly,

    /// <summary>What is worked out from finished levels: navigation, light.</summary>
    Bake,
}

/// <summary>
/// Makes content files, the same bytes each time. Every recipe class with a parameterless constructor is found and
/// run, side by side with the others of its stage, and runs again only when its code or something it read has changed.
/// </summary>
internal abstract class Recipe
{
    /// <summary>Unique among the recipes.</summary>
    public virtual string Name => GetType().Name;

    public virtual RecipeStage Stage => RecipeStage.Art;

    /// <summary>
    /// Files and folders of the game's code that shape the result, like "src/engine/navigation". The builder's own
    /// code needs no mention: <see cref="BuilderCode"/> follows that.
    /// </summary>
    public virtual IEnumerable<string> GameCode => [];

    public abstract void Make(RecipeContext context);
}
