using Nexo.Rendering;

namespace Nexo.Physics;

/// <summary>A sphere or a capsule. It is tested exactly, never as triangles, and is cheap to move.</summary>
public abstract class RoundCollider : Collider
{
    private const int Sides = 12;
    private const int RingsPerCap = 3;

    [Saved] public Vector3 Center { get; set => Reshape(ref field, value); }

    [Saved] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>
    /// Single casts hit this mesh, as it is posed, in place of the round shape. Characters still bump into the shape,
    /// and a batch hits it too, because worker threads cannot work out a pose.
    /// </summary>
    [Saved] public SkinnedMeshRenderer? Skin { get; set; }

    /// <summary>How far the <see cref="Skin"/> may stick out of the shape. What lies beyond can be missed.</summary>
    [Saved] public float SkinReach { get; set => Reshape(ref field, value); }

    /// <summary>In the world, as of the last <see cref="Collider.Refresh"/>.</summary>
    internal Capsule Shape { get; private set; }

    public sealed override void AddTriangles(List<Triangle> triangles)
    {
        Refresh();
        for (var ring = 0; ring <= 2 * RingsPerCap; ring++)
        {
            if (ring == RingsPerCap && Shape.A == Shape.B)
            {
                continue;
            }

            for (var side = 0; side < Sides; side++)
            {
                var (a, b) = (Corner(ring, side), Corner(ring, side + 1));
                var (c, d) = (Corner(ring + 1, side + 1), Corner(ring + 1, side));
                if (ring > 0)
                {
                    triangles.Add(new Triangle(a, b, c));
                }

                if (ring < 2 * RingsPerCap)
                {
                    triangles.Add(new Triangle(a, c, d));
                }
            }
        }
    }

    private protected sealed override Bounds Place()
    {
        Shape = Measure();
        return Shape.Bounds.Grown(SkinReach);
    }

    private protected abstract Capsule Measure();

    /// <summary>Rings count from the tip at A to the tip at B; each cap has its own ring at the waist.</summary>
    private Vector3 Corner(int ring, int side)
    {
        var (end, latitude) = ring <= RingsPerCap ? (Shape.A, ring - RingsPerCap) : (Shape.B, ring - RingsPerCap - 1);
        var (along, outwards) = float.SinCosPi(latitude / (2f * RingsPerCap));
        var (sin, cos) = float.SinCosPi(2f * side / Sides);
        var turn = Rotations.Facing(Shape.B - Shape.A);
        return end + (turn.Turn(new Vector3(cos * outwards, sin * outwards, along)) * Shape.Radius);
    }
}
