namespace ZarnShooter;

/// <summary>Asks for one ray to be cast on this tick.</summary>
[Game(25)]
internal record struct RaycastComponent(
    Vector3 Origin, Vector3 Direction, float Distance, float SphereCastRadius, int SphereCastMask);
