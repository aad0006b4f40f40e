using System.Runtime.CompilerServices;

namespace Nexo.Rendering;

/// <summary>An item's place within its camera's pass.</summary>
/// <param name="Sequence">Settles ties, so that equals never swap places from one frame to the next.</param>
internal readonly record struct DrawOrder(DrawOrder.Queue Kind, int Band, float Rank, int Sequence)
    : IComparable<DrawOrder>
{
    // Every value of this size is exact as a float.
    private const int MaterialBits = 0xFFFFFF;

    internal enum Queue
    {
        Opaque,
        Cutout,
        SolidDecal,
        BlendedDecal,
        Blended,
    }

    /// <summary>
    /// Solid items go from near to far in bands that double in depth, so that hidden pixels are not shaded, and by
    /// material within a band, so that state changes seldom. Blended items go from far to near.
    /// </summary>
    public static DrawOrder Of(Material material, int sortingOrder, in Bounds box, Vector3 eye, int sequence)
    {
        if (material.IsBlended)
        {
            var blended = material.Decal ? Queue.BlendedDecal : Queue.Blended;
            return new DrawOrder(blended, sortingOrder, -Vector3.DistanceSquared(eye, box.Center), sequence);
        }

        if (material.Decal)
        {
            return new DrawOrder(Queue.SolidDecal, sortingOrder, 0, sequence);
        }

        // By the far side, so that the ground comes after all that stands on it.
        var reach = Vector3.Max(Vector3.Abs(box.Min - eye), Vector3.Abs(box.Max - eye)).Length();
        var solid = material.Blend == BlendMode.Cutout ? Queue.Cutout : Queue.Opaque;
        var byMaterial = RuntimeHelpers.GetHashCode(material) & MaterialBits;
        return new DrawOrder(solid, float.ILogB(reach + 1), byMaterial, sequence);
    }

    public int CompareTo(DrawOrder other) =>
        ((int)Kind, Band, Rank, Sequence).CompareTo(((int)other.Kind, other.Band, other.Rank, other.Sequence));
}
