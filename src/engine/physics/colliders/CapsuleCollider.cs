/*
 * Measures the world capsule from its object's position, rotation and scale whenever RoundCollider
 * places it anew.
 */
namespace Nexo.Physics;

public enum CapsuleAxis
{
    /// <summary>
    /// Measure uses these values as vector indices, so they must stay 0, 1 and 2.
    /// </summary>
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends, along one of its object's axes.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip.</summary>
    [Saved] public float Height { get; set => Reshape(ref field, value); } = 2;

    [Saved] public CapsuleAxis Axis { get; set => Reshape(ref field, value); } = CapsuleAxis.Y;

    private protected override Capsule Measure()
    {
        var (index, scale) = ((int)Axis, Vector3.Abs(Transform.WorldScale));
        var axis = Transform.Rotation.Turn(Vector3.Zero.WithElement(index, 1));
        // The larger scale across the axis wins: for Y, index 1, that is scale[2] or scale[0].
        var girth = MathF.Max(scale[(index + 1) % 3], scale[(index + 2) % 3]);
        return Capsule.Around(Transform.PointToWorld(Center), axis, Height * scale[index], Radius * girth);
    }
}
