namespace Nexo.Physics;

/// <summary>A ball. It grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override Capsule Measure()
    {
        var (center, scale) = (Transform.PointToWorld(Center), Vector3.Abs(Transform.WorldScale));
        return new Capsule(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
