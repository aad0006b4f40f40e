/*
 * Finds the rotation that carries one unit direction onto another, with opposite directions
 * handled apart.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

internal static class Swing
{
    private const float Opposed = 1e-6f;

    /// <summary>The shortest turn from one unit direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var halfway = new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to));
        // Opposite directions leave almost nothing to normalise, so a half turn about a sideways
        // axis is used.
        return halfway.W < Opposed
            ? new Quaternion(Rotations.Facing(from).Turn(Vector3.UnitX), 0)
            : Quaternion.Normalize(halfway);
    }
}
