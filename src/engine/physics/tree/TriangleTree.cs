using System.Runtime.CompilerServices;

namespace Nexo.Physics;

/// <summary>Where a ray meets a triangle of a <see cref="TriangleTree"/>.</summary>
/// <param name="Index">Its place among the triangles that the tree was made from.</param>
/// <param name="Weights">The shares of the corners B and C in the point; A has the rest.</param>
public readonly record struct TriangleHit(int Index, float Distance, Vector2 Weights);

/// <summary>Is shown the triangles that may lie on a path.</summary>
internal interface ITriangleVisitor
{
    /// <summary>How far along the path triangles still matter. It may shrink; below 0 it ends the walk.</summary>
    float Reach { get; }

    void Visit(int index, in Triangle triangle);
}

/// <summary>
/// A bounding-volume tree over triangles. It needs no scene and never changes, so any number of threads can ask it at
/// once; asking allocates nothing.
/// </summary>
public sealed class TriangleTree
{
    private const int MostWaiting = (TreeBuilder.MostDepth * (TreeNode.Width - 1)) + 1;

    private readonly TreeNode[] nodes;
    private readonly Triangle[] sorted;
    private readonly int[] indices;

    public TriangleTree(ReadOnlySpan<Triangle> triangles)
    {
        var builder = new TreeBuilder(triangles);
        (nodes, indices) = ([.. builder.Nodes], builder.Order);
        sorted = new Triangle[triangles.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            sorted[i] = triangles[indices[i]];
        }
    }

    /// <summary>The first triangle on a ray, from either side. Distances count in lengths of the direction.</summary>
    public bool Closest(Vector3 origin, Vector3 direction, float reach, out TriangleHit hit) =>
        Shoot(new RayVisitor(origin, direction, reach, takesAny: false), out hit);

    /// <summary>Whether any triangle lies on a ray; cheaper than finding the first.</summary>
    public bool Blocks(Vector3 origin, Vector3 direction, float reach) =>
        Shoot(new RayVisitor(origin, direction, reach, takesAny: true), out _);

    /// <summary>Shows a visitor every triangle that the path may touch, roughly from near to far.</summary>
    internal void Walk<TVisitor>(in BoxPath path, ref TVisitor visitor)
        where TVisitor : struct, ITriangleVisitor, allows ref struct
    {
        Span<(Branch Branch, float Entry)> waiting = stackalloc (Branch, float)[MostWaiting];
        waiting[0] = default;
        for (var count = 1; count > 0;)
        {
            var (branch, entry) = waiting[--count];
            if (entry > visitor.Reach)
            {
                continue;
            }

            if (branch.Count > 0)
            {
                for (var i = branch.Index; i < branch.Index + branch.Count; i++)
                {
                    visitor.Visit(indices[i], sorted[i]);
                }

                continue;
            }

            ref readonly var node = ref nodes[branch.Index];
            var floor = count;
            for (var lanes = node.Entered(path, visitor.Reach, out var entries); lanes != 0; lanes &= lanes - 1)
            {
                // The nearest goes on top: a hit in it spares the others.
                var lane = BitOperations.TrailingZeroCount(lanes);
                var slot = count++;
                for (; slot > floor && waiting[slot - 1].Entry < entries[lane]; slot--)
                {
                    waiting[slot] = waiting[slot - 1];
                }

                waiting[slot] = (node.Branches[lane], entries[lane]);
            }
        }
    }

    private bool Shoot(RayVisitor ray, out TriangleHit hit)
    {
        Walk(ray.Path, ref ray);
        hit = ray.Hit.GetValueOrDefault();
        return ray.Hit.HasValue;
    }

    private struct RayVisitor(Vector3 origin, Vector3 direction, float reach, bool takesAny) : ITriangleVisitor
    {
        public readonly BoxPath Path => new(new Bounds(origin, origin), direction);

        public float Reach { get; private set; } = reach;

        public TriangleHit? Hit { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Visit(int index, in Triangle triangle)
        {
            if (triangle.IsHitByRay(origin, direction, Reach, out var distance, out var weights))
            {
                Hit = new TriangleHit(index, distance, weights);
                Reach = takesAny ? -1 : distance;
            }
        }
    }
}
