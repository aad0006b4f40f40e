namespace ZarnShooter;

/// <summary>A tracer: how it looks in flight and where it lands.</summary>
[Game(3)]
internal sealed class BulletComponent
{
    /// <summary>The resource path of the view's template.</summary>
    public string Template = "";

    /// <summary>The resource path of the impact effect.</summary>
    public string HitEffect = "";

    public Vector3 Origin;
    public Vector3 Velocity;
}

/// <summary>A flight along a Bezier curve.</summary>
[Game(23)]
internal sealed class ProjectileComponent
{
    public Vector3[] Points = [];
    public float LifeTime;

    /// <summary>The seconds flown so far.</summary>
    public float Time;
}

/// <summary>Where the flight has got to.</summary>
[Game(24)]
internal record struct ProjectileOutputComponent(Vector3 Position, Vector3 Direction);

/// <summary>Stretches a projectile's view from the start of its flight to where it is.</summary>
[Game(11)]
internal sealed class FakeTrailComponent;
