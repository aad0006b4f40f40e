/*
 * Gets its speed once, from StartFlying, and then ends by whichever comes first: a touch, handled
 * by Land, or the time limit. OnCreate finds the body and subscribes Land to it, and StartFlying
 * relies on that body.
 */
using Nexo;
using Nexo.Effects;
using Nexo.Physics;

namespace ZarnShooter.App;

/// <summary>Flies straight on, and takes a hit point from the first thing that it touches.</summary>
internal sealed class Bullet : Component
{
    private const float FlightSeconds = 2;
    private const float ImpactSeconds = 1;
    private const int Damage = 1;

    [Saved] public MovingBody rigid { get; set; } = null!;

    [Saved] public float flyingSpeed { get; set; } = 30;

    /// <summary>A particle system to play where it lands.</summary>
    [Saved] public Template? Impact { get; set; }

    public void StartFlying()
    {
        rigid.Velocity = Transform.Forward * flyingSpeed;
        Run(DestroyAfter(Owner, FlightSeconds));
    }

    protected override void OnCreate()
    {
        rigid ??= Owner.Require<MovingBody>();
        rigid.Touched += Land;
    }

    private static IEnumerable<Wait> DestroyAfter(SceneObject doomed, float seconds)
    {
        yield return Wait.Seconds(seconds);
        doomed.Destroy();
    }

    private void Land(CastHit hit)
    {
        // A thing without a collider or Health takes no damage, but it still stops the bullet.
        hit.Collider?.Owner.Get<Health>()?.TakeDamage(Damage);
        if (Impact?.Spawn(hit.Point, Rotations.Facing(hit.Normal)).Require<ParticleSystem>() is { } burst)
        {
            burst.Play();
            // The burst runs this timer itself, because the bullet is destroyed just below, long
            // before the second is over.
            burst.Run(DestroyAfter(burst.Owner, ImpactSeconds));
        }

        Owner.Destroy();
    }
}
