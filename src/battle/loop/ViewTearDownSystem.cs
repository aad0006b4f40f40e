/*
 * Runs when MainGame ends the battle, before the contexts are reset, since the views are found
 * through their entities.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Removes the entities' views when the battle ends.</summary>
internal sealed class ViewTearDownSystem(Contexts contexts) : ITearDownSystem
{
    public void TearDown()
    {
        foreach (var entity in contexts.game.Group(GameMatcher.View))
        {
            var view = entity.view.sceneObject;
            if (view.IsLive())
            {
                view.Unlink();
                view.Destroy();
            }

            // The component goes even where the object was already gone.
            entity.RemoveView();
        }
    }
}
