namespace Nexo;

/// <summary>Rotations in the engine's terms: degrees, left-handed, Y up, Z forward.</summary>
public static class Rotations
{
    private const float FullTurn = 360;

    // The sine of a pitch so steep that yaw and roll are one and the same turn.
    private const float StraightUp = 0.999999f;

    /// <summary>Turns about Z, then X, then Y. A positive X looks down and a positive Y looks right.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>The inverse of <see cref="FromEuler(Vector3)"/>, with each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Atan2(-m.M32, float.Hypot(m.M31, m.M33));
        var radians = MathF.Abs(m.M32) < StraightUp
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Points Z along a direction, with no roll. No direction is no rotation.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The same angle from 0 up to 360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - (FullTurn * MathF.Floor(degrees / FullTurn));
        return wrapped < FullTurn ? wrapped : 0;
    }

    /// <summary>The shortest turn from one angle to another, from -180 up to 180.</summary>
    public static float Difference(float from, float to) => Wrap(to - from + (FullTurn / 2)) - (FullTurn / 2);
}
