using System.Runtime.CompilerServices;

namespace Nexo.Physics;

/// <summary>
/// The planes that a slide has met. Minding them all at once, not one after another, is what keeps a character still
/// in a corner.
/// </summary>
internal struct Barriers
{
    public const int Most = 6;

    // How far into a plane a motion may lead and still count as along it, for each unit of its length.
    private const float Along = 2e-5f;
    private const float LeastCrease = 1e-8f;

    private Normals normals;
    private int count;

    public void Add(Vector3 normal) => normals[count++] = normal;

    /// <summary>The motion nearest to the wanted one that leads into none of the planes.</summary>
    public readonly Vector3 Allow(Vector3 wanted)
    {
        if (Admits(wanted))
        {
            return wanted;
        }

        // Each candidate is a projection of the wanted motion, so the longest is the nearest.
        var best = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            Consider(wanted - (normals[i] * Vector3.Dot(wanted, normals[i])), ref best);
            for (var j = 0; j < i; j++)
            {
                var crease = Vector3.Cross(normals[i], normals[j]);
                if (crease.LengthSquared() > LeastCrease)
                {
                    Consider(crease * (Vector3.Dot(wanted, crease) / crease.LengthSquared()), ref best);
                }
            }
        }

        return best;
    }

    private readonly void Consider(Vector3 motion, ref Vector3 best)
    {
        if (motion.LengthSquared() > best.LengthSquared() && Admits(motion))
        {
            best = motion;
        }
    }

    private readonly bool Admits(Vector3 motion)
    {
        var least = -Along * motion.Length();
        for (var i = 0; i < count; i++)
        {
            if (Vector3.Dot(motion, normals[i]) < least)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(Most)]
    private struct Normals
    {
        private Vector3 first;
    }
}
