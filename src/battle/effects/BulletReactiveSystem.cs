/*
 * Runs a bullet's visible life from three triggers: the bullet being added, its projectile
 * removed, or the entity marked destroyed. Execute first shows a bullet that has no view, then
 * retires it if its flight is over. Retiring leaves a separate entity that asks for the impact
 * burst.
 */
using Nexo;
using Nexo.Effects;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Gives a new bullet a view, and turns one whose flight is over into an impact burst.</summary>
internal sealed class BulletReactiveSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    private readonly ViewPool views = new(ResourceSystem.Instance.Load<Template>);
    /// <summary>
    /// Paths already reported, so a missing template is logged once and not for each shot.
    /// </summary>
    private readonly HashSet<string> missing = [];

    public void TearDown() => views.Clear();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.Bullet.Added, GameMatcher.Projectile.Removed, GameMatcher.Destroyed.Added);

    protected override bool Filter(GameEntity entity) => entity.hasBullet;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasView)
            {
                Show(entity, entity.bullet);
            }

            // A new bullet needs its projectile before this runs, or it is retired in the same
            // pass that showed it.
            if (entity.isDestroyed || !entity.hasProjectile)
            {
                Retire(entity, entity.bullet);
            }
        }
    }

    private void Show(GameEntity entity, BulletComponent bullet)
    {
        if (views.Take(bullet.Template) is not { } view)
        {
            if (missing.Add(bullet.Template))
            {
                DebugLog.Error($"There is no bullet's template \"{bullet.Template}\".");
            }

            return;
        }

        view.Transform.Position = bullet.Origin;
        view.Transform.Rotation = Rotations.Facing(bullet.Velocity);
        // A reused view last stood elsewhere, and its trail would streak from there to the new
        // origin.
        view.Get<TrailRenderer>()?.Clear();
        view.Link(entity);
        entity.AddView(view);
    }

    private void Retire(GameEntity entity, BulletComponent bullet)
    {
        // Without an output the bullet has not moved yet, so the burst goes to its origin.
        var place = entity.hasProjectileOutput ? entity.projectileOutput.Position : bullet.Origin;
        contexts.game.Create().AddParticleEmit(bullet.HitEffect, new EmitParams(place), 1);
        if (entity.hasView)
        {
            // The view is read from the entity, so this comes before Destroy.
            views.Return(bullet.Template, entity.view.sceneObject);
        }

        entity.Destroy();
    }
}
