/*
 * Goes through the built-in scene files, builds each scene that loads, and writes the grid that
 * NavBaker makes from its single NavArea. Scenes without an area yield nothing, and one with
 * several stops the bake.
 */
using Nexo;
using Nexo.Navigation;

namespace ZarnShooter.ContentBuilder;

/// <summary>Bakes the walkable ground of every scene that has a <see cref="NavArea"/>.</summary>
internal sealed class NavigationRecipe : Recipe
{
    public override RecipeStage Stage => RecipeStage.Bake;

    public override IEnumerable<string> GameCode => ["src/engine/navigation", "src/engine/physics"];

    public override void Make(RecipeContext context)
    {
        // Listed so that a new scene makes the result stale.
        foreach (var file in context.List(ContentFiles.BuiltIn + Scene.Folder))
        {
            // The prefix is cut off by its length, so the listed paths have to begin with it.
            var path = Path.ChangeExtension(file[ContentFiles.BuiltIn.Length..], null);
            if (context.Assets.Load<Scene>(path) is not { } scene)
            {
                continue;
            }

            var roots = scene.Build();
            // Inactive areas are found too, so they are baked and also count towards the limit of
            // one.
            var areas = roots.SelectMany(root => root.GetAllInTree<NavArea>(includeInactive: true)).ToArray();
            if (areas.Length > 1)
            {
                throw new ContentException(context.Assets.FileOf(path), $"a scene has at most one {nameof(NavArea)}");
            }

            if (areas is [var area])
            {
                var grid = NavBaker.Bake(area, roots);
                context.Write(NavArea.AssetPathOf(scene.Name) + NavGrid.Extension, grid.ToBytes());
            }
        }
    }
}
