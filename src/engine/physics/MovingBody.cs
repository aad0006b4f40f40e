namespace Nexo.Physics;

/// <summary>
/// Carries its object in a straight line until it first touches a collider, and stops there. Each step is swept, so
/// no speed takes it through a thin wall. It needs no collider of its own, and nothing bumps into it.
/// </summary>
public sealed class MovingBody : Component
{
    /// <summary>Raised once it stands at the place of contact, with its velocity at zero.</summary>
    public event Action<CastHit>? Touched;

    /// <summary>In metres a second.</summary>
    public Vector3 Velocity { get; set; }

    [Saved] public float Radius { get; set; }

    /// <summary>Leaves its object to a script or a clip. It keeps its velocity for when it is let go.</summary>
    [Saved] public bool IsKinematic { get; set; }

    protected override void OnPhysics()
    {
        var (from, step) = (Transform.Position, Velocity * GameTime.PhysicsDelta);
        if (IsKinematic || step == Vector3.Zero)
        {
            return;
        }

        var way = new Cast(from, step, step.Length(), CollisionRules.SolidFor(Owner.Layer), Radius);
        if (!Casts.Closest(way, out var hit))
        {
            Transform.Position = from + step;
            return;
        }

        Transform.Position = from + (Vector3.Normalize(step) * hit.Distance);
        Velocity = Vector3.Zero;
        Touched?.Invoke(hit);
    }
}
