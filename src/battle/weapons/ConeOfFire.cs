using Nexo;

namespace ZarnShooter;

/// <summary>Where a shot goes, given the aim and the cone's opening in degrees.</summary>
internal static class ConeOfFire
{
    /// <summary>Tilts the aim by half the cone, then rolls that about the aim.</summary>
    public static Vector3 Deflect(Vector3 aim, float cone)
    {
        var tilted = Turn(aim, Vector3.Cross(Vector3.UnitY, aim), float.DegreesToRadians(cone) / 2);
        return Turn(tilted, aim, GameRandom.Between(0, MathF.Tau));
    }

    // The axis is taken as it comes. The tilt's axis shortens as the aim steepens, and so does the spread.
    private static Vector3 Turn(Vector3 point, Vector3 axis, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians / 2);
        var twice = 2 * Vector3.Cross(axis * sin, point);
        return point + (cos * twice) + Vector3.Cross(axis * sin, twice);
    }
}
