using Nexo;

namespace ZarnShooter;

[Flags]
internal enum HitCollisionFlags
{
    TeamA = 1,
    TeamB = 2,
}

/// <summary>One shot that hit an actor.</summary>
internal sealed record DamageEventData(SceneObject Instigator, float Damage, Vector3 Direction, float Impulse);

/// <summary>Marks a hittable actor. A shot finds it only on the very object of the collider that it hits.</summary>
internal sealed class HitCollisionOwner : Component
{
    private const int UsualEvents = 16;

    // Only those that were hit, so that ending a tick does not visit the whole crowd.
    private static readonly GameStatic<List<HitCollisionOwner>> damaged = new(() => []);

    private readonly List<DamageEventData> damageEvents = new(UsualEvents);

    /// <summary>A set of <see cref="HitCollisionFlags"/>.</summary>
    [Saved] public int ColliderFlags { get; set; }

    [Saved] public bool CollisionEnabled { get; set; } = true;

    /// <summary>The shots that hit it in this tick.</summary>
    public IReadOnlyList<DamageEventData> DamageEvents => damageEvents;

    public static void ClearAllDamageEvents()
    {
        damaged.Value.ForEach(static owner => owner.damageEvents.Clear());
        damaged.Value.Clear();
    }

    public void AddDamageEvent(DamageEventData damage)
    {
        damageEvents.Add(damage);
        damaged.Value.Add(this);
    }
}

/// <summary>Leads from a collider's object to the actor that it belongs to.</summary>
internal sealed class HitCollision : Component
{
    /// <summary>The actor. <see cref="Component.Owner"/> is the collider's own object.</summary>
    [Saved] public HitCollisionOwner? HitOwner { get; set; }
}
