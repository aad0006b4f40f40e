/*
 * Moves the views of flying projectiles to match their output. FakeTrailRenderSystem overrides the
 * position that BulletRenderSystem sets but keeps its rotation, so it has to run second, and both
 * follow ProjectileSystem.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Puts each projectile's view where its flight has got to.</summary>
internal sealed class BulletRenderSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> shown =
        contexts.game.Group(GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.View));

    public void Execute()
    {
        foreach (var entity in shown)
        {
            // The group does not ask for an output, so ProjectileSystem must have handled the
            // entity before this reads it.
            var (position, direction) = entity.projectileOutput;
            var view = entity.view.sceneObject.Transform;
            view.Position = position;
            view.Rotation = Rotations.Facing(direction);
        }
    }
}

/// <summary>Stretches the views that are flagged for it from the muzzle to the bullet.</summary>
internal sealed class FakeTrailRenderSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> stretched =
        contexts.game.Group(GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.View, GameMatcher.FakeTrail));

    public void Execute()
    {
        foreach (var entity in stretched)
        {
            var start = entity.projectile.Points[0];
            var view = entity.view.sceneObject.Transform;
            view.Position = start;
            // Only Z changes: a bullet 12 units out gets a Z of 12, which spans the path if the
            // mesh is one unit long.
            view.LocalScale = view.LocalScale with { Z = Vector3.Distance(entity.projectileOutput.Position, start) };
        }
    }
}
