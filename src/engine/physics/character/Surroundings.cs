using System.Runtime.InteropServices;

namespace Nexo.Physics;

/// <summary>The shapes that a character could touch in one move, gathered once for all its sweeps.</summary>
internal sealed class Surroundings
{
    /// <summary>
    /// A move that would dip less than this into a shape is let by. Without it, rounding would catch a character on
    /// the wall it slides along, and on every seam of the floor.
    /// </summary>
    public const float Slack = 1e-3f;

    private readonly List<Triangle> triangles = [];
    private readonly List<Capsule> bodies = [];
    private readonly List<Collider> bodyOwners = [];
    private readonly List<Collider> passing = [];
    private readonly List<Collider> wasPassing = [];

    public ReadOnlySpan<Triangle> Triangles => CollectionsMarshal.AsSpan(triangles);

    /// <summary>The round shapes that are solid for this move.</summary>
    public ReadOnlySpan<Capsule> Bodies => CollectionsMarshal.AsSpan(bodies);

    public void Gather(RoundCollider self, float margin)
    {
        var (world, layers) = (CollisionWorld.Current, CollisionRules.SolidFor(self.Owner.Layer));
        triangles.Clear();
        bodies.Clear();
        bodyOwners.Clear();
        wasPassing.Clear();
        wasPassing.AddRange(passing);
        passing.Clear();

        world.Refresh(layers);
        var gatherer = new Gatherer(this, self);
        world.Walk(new BoxPath(self.Bounds.Grown(margin), Vector3.Zero), layers, ref gatherer);
    }

    /// <summary>Stops minding the bodies that overlap a capsule, in this move and until they have parted.</summary>
    public void LetPass(in Capsule capsule)
    {
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            if (bodies[i].ContactWith(capsule).Gap < -2 * Slack)
            {
                passing.Add(bodyOwners[i]);
                bodies.RemoveAt(i);
                bodyOwners.RemoveAt(i);
            }
        }
    }

    /// <summary>Whether a motion is cut short; if so, after what share of it and by what.</summary>
    public bool Stops(in Capsule mover, Vector3 motion, out float share, out Contact contact)
    {
        var length = motion.Length();
        var (distance, direction) = (float.PositiveInfinity, motion / length);
        contact = default;
        FindFirst(Triangles, mover, direction, length, ref distance, ref contact);
        FindFirst(Bodies, mover, direction, length, ref distance, ref contact);
        share = MathF.Min(1, distance / length);
        return distance <= length;
    }

    /// <summary>How level the first triangle below a point is: the Y of its normal, or 0 if there is none.</summary>
    public float LevelBelow(Vector3 point, float reach)
    {
        var level = 0f;
        foreach (ref readonly var triangle in Triangles)
        {
            if (triangle.IsHitByRay(point, -Vector3.UnitY, reach, out var distance, out _))
            {
                (level, reach) = (MathF.Abs(triangle.Normal.Y), distance);
            }
        }

        return level;
    }

    private static void FindFirst<TShape>(
        ReadOnlySpan<TShape> shapes, in Capsule mover, Vector3 direction, float length,
        ref float least, ref Contact first)
        where TShape : struct, IConvex
    {
        var swept = mover.Bounds.Including(mover.Moved(direction * length).Bounds);
        var core = mover.Grown(-Slack);
        foreach (ref readonly var shape in shapes)
        {
            if (shape.Bounds.Overlaps(swept)
                && Sweep.Hits(core, direction, length, shape, out _, out _)
                && Sweep.Hits(mover, direction, length, shape, out var distance, out var contact)
                && distance < least)
            {
                (least, first) = (distance, contact);
            }
        }
    }

    private readonly struct Gatherer(Surroundings found, RoundCollider self) : IShapeVisitor
    {
        public float Reach => 0;

        public void Visit(Collider collider, in Triangle triangle) => found.triangles.Add(triangle);

        public void Visit(Collider collider, in Capsule capsule)
        {
            if (found.wasPassing.Contains(collider) && capsule.ContactWith(self.Shape).Gap < 0)
            {
                found.passing.Add(collider);
            }
            else if (collider != self)
            {
                found.bodies.Add(capsule);
                found.bodyOwners.Add(collider);
            }
        }
    }
}
