/*
 * Builds the whole tree in the constructor: it boxes the triangles, then AddNode recurses from the
 * root, so Nodes and Order are complete when it returns. AddNode has Split cut runs until the
 * node's lanes are full or its runs are small, and Split asks CheapestCut for the best place on
 * each axis. A run is a range of Order, and a cut only shuffles indices inside its own range, so
 * the other runs stay valid.
 */
namespace Nexo.Physics;

/// <summary>Sorts triangles into nodes, cutting where the halves' surfaces promise a ray the least work.</summary>
internal sealed class TreeBuilder
{
    /// <summary>Below this depth all that is left becomes one leaf, which bounds the stack of a walk.</summary>
    public const int MostDepth = 24;

    private const int LeafSize = 3;
    private const int BinCount = 16;

    private readonly Bounds[] boxes;

    public TreeBuilder(ReadOnlySpan<Triangle> triangles)
    {
        boxes = new Bounds[triangles.Length];
        Order = new int[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            (boxes[i], Order[i]) = (triangles[i].Bounds, i);
        }

        AddNode(new Branch(0, triangles.Length), depth: 1);
    }

    /// <summary>The root is the first.</summary>
    public List<TreeNode> Nodes { get; } = [];

    /// <summary>The triangles' indices in the order of the leaves.</summary>
    public int[] Order { get; }

    /// <summary>
    /// Half the true surface, since costs are only compared: a size of 1, 2, 3 gives 2 + 6 + 3 = 11
    /// instead of 22.
    /// </summary>
    private static float Surface(Bounds box) =>
        box.IsEmpty ? 0 : Vector3.Dot(box.Size, new Vector3(box.Size.Y, box.Size.Z, box.Size.X));

    private int AddNode(Branch all, int depth)
    {
        // Without triangles there are no runs, but the root is still added, because a walk starts
        // by reading node 0.
        List<Branch> runs = all.Count > 0 ? [all] : [];
        while (runs.Count < TreeNode.Width && runs.Exists(run => run.Count > LeafSize))
        {
            var widest = runs.Where(run => run.Count > LeafSize).MaxBy(run => Surface(BoxOf(run)));
            var firstHalf = Split(Order.AsSpan(widest.Index, widest.Count));
            runs.Remove(widest);
            runs.Add(new Branch(widest.Index, firstHalf));
            runs.Add(new Branch(widest.Index + firstHalf, widest.Count - firstHalf));
        }

        var (index, node) = (Nodes.Count, default(TreeNode));
        // Takes its place before the children take theirs, which puts the root at index 0. The
        // list holds a copy of the struct, so the filled node is written back below.
        Nodes.Add(node);
        foreach (var (lane, run) in runs.Index())
        {
            var isLeaf = run.Count <= LeafSize || depth == MostDepth;
            // A count of 0 marks a child node, so a leaf's run must not be empty.
            node.Set(lane, isLeaf ? run : new Branch(AddNode(run, depth + 1), 0), BoxOf(run));
        }

        Nodes[index] = node;
        return index;
    }

    private Bounds BoxOf(Branch run)
    {
        var box = Bounds.Empty;
        foreach (var triangle in Order.AsSpan(run.Index, run.Count))
        {
            box = box.Including(boxes[triangle]);
        }

        return box;
    }

    /// <summary>Reorders a run into two halves, neither empty, and gives the length of the first.</summary>
    private int Split(Span<int> run)
    {
        var centers = Bounds.Empty;
        foreach (var triangle in run)
        {
            centers = centers.Including(boxes[triangle].Center);
        }

        var best = (Cost: float.PositiveInfinity, Axis: 0, Bin: 0);
        for (var axis = 0; axis < 3; axis++)
        {
            var (cost, bin) = CheapestCut(run, centers, axis);
            best = cost < best.Cost ? (cost, axis, bin) : best;
        }

        var firstHalf = 0;
        for (var i = 0; i < run.Length; i++)
        {
            if (BinOf(run[i], centers, best.Axis) < best.Bin)
            {
                (run[i], run[firstHalf]) = (run[firstHalf], run[i]);
                firstHalf++;
            }
        }

        // Triangles that share one centre cannot be told apart, so any cut will do.
        return firstHalf > 0 ? firstHalf : run.Length / 2;
    }

    /// <summary>
    /// Weighs each cut between bins by surface times count, summed over both sides; cut 6 has bins
    /// 0 to 5 below it. If the centres share one bin, no cut qualifies and bin 0 comes back at
    /// infinite cost. When that holds on all three axes, Split halves the run by count.
    /// </summary>
    private (float Cost, int Bin) CheapestCut(ReadOnlySpan<int> run, Bounds centers, int axis)
    {
        Span<(Bounds Box, int Count)> bins = stackalloc (Bounds, int)[BinCount];
        bins.Fill((Bounds.Empty, 0));
        foreach (var triangle in run)
        {
            ref var bin = ref bins[BinOf(triangle, centers, axis)];
            bin = (bin.Box.Including(boxes[triangle]), bin.Count + 1);
        }

        Span<float> costBelow = stackalloc float[BinCount];
        var (box, count) = (Bounds.Empty, 0);
        for (var cut = 1; cut < BinCount; cut++)
        {
            (box, count) = (box.Including(bins[cut - 1].Box), count + bins[cut - 1].Count);
            costBelow[cut] = Surface(box) * count;
        }

        var best = (Cost: float.PositiveInfinity, Bin: 0);
        (box, count) = (Bounds.Empty, 0);
        for (var cut = BinCount - 1; cut > 0; cut--)
        {
            (box, count) = (box.Including(bins[cut].Box), count + bins[cut].Count);
            var cost = costBelow[cut] + (Surface(box) * count);
            best = count > 0 && count < run.Length && cost < best.Cost ? (cost, cut) : best;
        }

        return best;
    }

    private int BinOf(int triangle, Bounds centers, int axis)
    {
        var (offset, size) = (boxes[triangle].Center[axis] - centers.Min[axis], centers.Size[axis]);
        // An offset of 3 in a size of 8 gives bin 6. The largest centre would get 16 and is held
        // to 15, and a flat axis uses bin 0 instead of dividing by zero.
        return size > 0 ? Math.Min(BinCount - 1, (int)(offset / size * BinCount)) : 0;
    }
}
