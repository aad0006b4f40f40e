namespace Nexo.Physics;

/// <summary>A ray, or with a radius a sphere, sent through the colliders on some layers.</summary>
/// <param name="Direction">Of any length. Without one the cast hits nothing.</param>
public readonly record struct Cast(Vector3 Origin, Vector3 Direction, float Reach, LayerMask Layers, float Radius = 0);

/// <summary>What a cast met. A miss has no collider, and is all zero.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Points out of the surface, on the side that the cast came from.</param>
/// <param name="Distance">How far the ray, or the sphere's centre, had come.</param>
public readonly record struct CastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance);
