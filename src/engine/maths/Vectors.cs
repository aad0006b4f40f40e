namespace Nexo;

/// <summary>Small things that the framework's vectors lack.</summary>
public static class Vectors
{
    /// <summary>Normalised, but never NaN: a vector without a direction gives zero.</summary>
    public static Vector3 UnitOrZero(this Vector3 vector) =>
        vector.Length() is > 0 and var length ? vector / length : default;

    /// <param name="scaleOffset">The scale in X and Y, and the offset in Z and W.</param>
    public static Vector2 ScaledAndOffset(this Vector2 point, Vector4 scaleOffset) =>
        (point * scaleOffset.AsVector2()) + new Vector2(scaleOffset.Z, scaleOffset.W);
}
