/*
 * Carries an actor through both ends of its life as its entity is collected. An entity with a
 * spawn component gets health, a view from the pool and its place in the game state; one that is
 * marked destroyed gives its view back and is then removed. Derived classes choose which entities
 * are collected and supply the template's name, its loading and the enlisting.
 */
using Nexo;
using Nexo.Animation;
using Nexo.Entities;
using Nexo.Navigation;

namespace ZarnShooter;

/// <summary>Gives spawned actors their health and a pooled view, and takes the view back from destroyed ones.</summary>
internal abstract class ActorReactiveSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    private const int FullHealth = 100;

    private readonly Group<GameEntity> states = contexts.game.Group(GameMatcher.GameState);

    /// <summary>
    /// Made on first use, since a field initializer cannot refer to the instance method Load.
    /// </summary>
    private ViewPool Pool => field ??= new ViewPool(Load);

    public void TearDown() => Pool.Clear();

    protected abstract string TemplateOf(GameEntity actor);

    protected abstract Template? Load(string name);

    /// <summary>The last step of a spawn: the actor has its health and its view.</summary>
    protected abstract void Enlist(GameEntity actor, GameStateComponent state);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var actor in entities)
        {
            if (actor.hasSpawn)
            {
                InitBasic(actor);
                InitView(actor);
                // There must be exactly one game state by the time an actor spawns.
                Enlist(actor, states.Single!.gameState);
                // Removed last, because InitView reads it, and removed at all so that a later pass
                // does not set the actor up twice.
                actor.RemoveSpawn();
            }
            else if (actor is { isDestroyed: true, hasView: true })
            {
                // The view goes back before the entity is destroyed, as both the pool's key and
                // the view are read from the entity.
                Pool.Return(TemplateOf(actor), actor.view.sceneObject);
                actor.Destroy();
            }
        }
    }

    private static void InitBasic(GameEntity actor)
    {
        actor.AddHealth(FullHealth, FullHealth);
        actor.AddBeHit([]);
    }

    private void InitView(GameEntity actor)
    {
        var name = TemplateOf(actor);
        var view = Pool.Take(name) ?? throw new ContentException(name, "there is no actor's template of this name");
        var (position, lookAt, size) = actor.spawn;
        view.Transform.SetLocal(position, Rotations.Facing(lookAt), size);
        view.Link(actor);
        actor.AddView(view);
        // Animator and agent are optional: a view without one leaves the actor without that
        // component, so systems that need it must check or match for it.
        if (view.GetInTree<Animator>() is { } animator)
        {
            actor.AddAnimator(animator);
        }

        if (view.Get<NavAgent>() is { } agent)
        {
            actor.AddNavMesh(agent);
        }
    }
}
