/*
 * Turns a cast into a sorted list of hits, one for each collider. Collect builds a collector and
 * has the world walk it past the shapes near the path. Each Visit tests one shape and passes a
 * contact to Keep, which writes into the caller's buffer. Once that buffer is full, Reach shrinks
 * to its last hit, so the walk can pass over what lies farther.
 */
namespace Nexo.Physics;

/// <summary>Tests a cast against the shapes on its path, and keeps the nearest hits in order.</summary>
internal ref struct HitCollector : IShapeVisitor
{
    private readonly Capsule start;
    private readonly Vector3 direction;
    private readonly Span<CastHit> hits;
    private readonly bool seesSkins;
    private int count;

    private HitCollector(in Cast cast, Span<CastHit> hits, bool seesSkins)
    {
        start = new Capsule(cast.Origin, cast.Origin, cast.Radius);
        direction = Vector3.Normalize(cast.Direction);
        Reach = cast.Reach;
        this.hits = hits;
        this.seesSkins = seesSkins;
    }

    public float Reach { get; private set; }

    private readonly BoxPath Path => new(start.Bounds, direction);

    /// <summary>The world must have been refreshed. Unless skins are seen, it is only read.</summary>
    public static int Collect(CollisionWorld world, in Cast cast, Span<CastHit> hits, bool seesSkins)
    {
        var collector = new HitCollector(cast, hits, seesSkins);
        // Normalizing a zero direction gives NaN, which makes the sum NaN too, so such a cast ends
        // here with no hits. Keep needs at least one slot, hence the check for an empty buffer.
        if (!hits.IsEmpty && float.IsFinite(Vector3.Sum(collector.direction + cast.Origin)))
        {
            world.Walk(collector.Path, cast.Layers, ref collector);
        }

        return collector.count;
    }

    public void Visit(Collider collider, in Triangle triangle)
    {
        if (start.Radius > 0)
        {
            SweepAgainst(collider, triangle);
        }
        else if (triangle.IsHitByRay(start.A, direction, Reach, out var distance, out _))
        {
            var normal = triangle.Normal;
            // A triangle can be hit from behind, so the normal is turned to face against the cast.
            normal = Vector3.Dot(normal, direction) > 0 ? -normal : normal;
            Keep(new CastHit(collider, start.A + (direction * distance), normal, distance));
        }
    }

    public void Visit(Collider collider, in Capsule capsule)
    {
        // The posed triangles come back through the other Visit, so they replace the capsule
        // instead of adding to it.
        if (seesSkins && collider is RoundCollider { Skin: { IsSkinned: true } skin })
        {
            PosedSkin.Walk(collider, skin, Path, ref this);
        }
        else
        {
            SweepAgainst(collider, capsule);
        }
    }

    private void SweepAgainst<TShape>(Collider collider, in TShape shape)
        where TShape : struct, IConvex
    {
        if (Sweep.Hits(start, direction, Reach, shape, out var distance, out var contact))
        {
            Keep(new CastHit(collider, contact.Point, contact.Normal, distance));
        }
    }

    /// <summary>
    /// With two slots holding A at 1 and B at 3, a hit on C at 2 stops at B's slot and overwrites
    /// it, and Reach drops to 2. A hit on A at 2 is dropped, as A already has a nearer one.
    /// </summary>
    private void Keep(in CastHit hit)
    {
        // It takes the place of its collider's earlier hit, or else a free one, or else the farthest.
        var slot = 0;
        while (slot < count && slot < hits.Length - 1 && hits[slot].Collider != hit.Collider)
        {
            slot++;
        }

        if (slot < count && hits[slot].Distance <= hit.Distance)
        {
            return;
        }

        count = Math.Max(count, slot + 1);
        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
        {
            hits[slot] = hits[slot - 1];
        }

        hits[slot] = hit;
        if (count == hits.Length)
        {
            Reach = hits[^1].Distance;
        }
    }
}
