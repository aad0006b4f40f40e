/*
 * Advances each flight and writes its place on the curve to the projectile output. Removing the
 * projectile on arrival is what tells BulletReactiveSystem to retire the bullet, which reads that
 * last output for its impact.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Flies the projectiles along their curves, by the frame's time and not the tick's.</summary>
internal sealed class ProjectileSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> flying = contexts.game.Group(GameMatcher.Projectile);

    public void Execute()
    {
        var delta = GameTime.Delta;
        foreach (var entity in flying)
        {
            var flight = entity.projectile;
            flight.Time += delta;
            var hasArrived = flight.LifeTime <= flight.Time;
            // With a LifeTime of 0.2, a Time of 0.05 gives 0.25, and 0.25 gives exactly 1. Testing
            // arrival first also keeps a LifeTime of 0 from being divided by.
            var position = OnCurve(flight.Points, hasArrived ? 1 : MathF.Max(0, flight.Time / flight.LifeTime));
            // The direction is the curve's first leg throughout, even where the curve bends.
            entity.ReplaceProjectileOutput(position, flight.Points is [var p0, var p1, ..] ? p1 - p0 : Vector3.Zero);
            if (hasArrived)
            {
                entity.RemoveProjectile();
            }
        }
    }

    private static Vector3 OnCurve(Vector3[] points, float t)
    {
        var u = 1 - t;
        return points switch
        {
            [var p0, var p1] => (u * p0) + (t * p1),
            [var p0, var p1, var p2] => (u * u * p0) + (2 * t * u * p1) + (t * t * p2),
            [var p0, var p1, var p2, var p3] =>
                (u * u * u * p0) + (3 * t * u * u * p1) + (3 * t * t * u * p2) + (t * t * t * p3),
            _ => Vector3.Zero,
        };
    }
}
