using System.Runtime.CompilerServices;

namespace Nexo.Navigation;

/// <summary>For every cell of a grid, the next cell on the best way to one root.</summary>
internal sealed class FlowField(NavGrid grid)
{
    private const int StraightCost = 5;
    private const int DiagonalCost = 7;

    // Cells by a wall cost more, so that ways swing round corners instead of scraping them.
    private const int WallCost = 6;
    private const float WallCells = 3;

    private readonly short[] onward = new short[grid.CellCount];

    public int Root { get; private set; } = -1;

    public long LastUsed { get; set; }

    /// <summary>The root leads to itself.</summary>
    public int Next(int cell) => cell + onward[cell];

    public void Flood(int root, Scratch scratch)
    {
        var (costs, buckets, tolls) = (scratch.Costs, scratch.Buckets, scratch.Tolls);
        var width = grid.Width;
        var waiting = 1;
        scratch.Unreached.CopyTo(costs, 0);
        (Root, costs[root], onward[root]) = (root, 0, 0);
        buckets[0].Add(root);
        for (var cost = 0; waiting > 0; cost++)
        {
            var bucket = buckets[cost % Scratch.BucketCount];
            foreach (var cell in bucket)
            {
                if (costs[cell] != cost)
                {
                    continue;
                }

                var straight = cost + StraightCost + tolls[cell];
                Offer(cell, 1, straight);
                Offer(cell, -1, straight);
                Offer(cell, width, straight);
                Offer(cell, -width, straight);

                // Only in the open, so that no way cuts a corner.
                if (grid.Clearance[cell] > 1)
                {
                    var diagonal = cost + DiagonalCost + tolls[cell];
                    Offer(cell, width + 1, diagonal);
                    Offer(cell, width - 1, diagonal);
                    Offer(cell, 1 - width, diagonal);
                    Offer(cell, -1 - width, diagonal);
                }
            }

            waiting -= bucket.Count;
            bucket.Clear();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Offer(int from, int offset, int cost)
        {
            if (cost < costs[from + offset])
            {
                costs[from + offset] = cost;
                onward[from + offset] = (short)-offset;
                buckets[cost % Scratch.BucketCount].Add(from + offset);
                waiting++;
            }
        }
    }

    /// <summary>What a flood works with; the fields of one grid share it.</summary>
    internal sealed class Scratch(NavGrid grid)
    {
        /// <summary>More than the dearest step, so a ring of buckets by cost serves as the priority queue.</summary>
        public const int BucketCount = 32;

        public int[] Costs { get; } = new int[grid.CellCount];

        /// <summary>The costs to start from. No offer undercuts a blocked cell's.</summary>
        public int[] Unreached { get; } = Array.ConvertAll(grid.Clearance, room => room > 0 ? int.MaxValue : -1);

        public byte[] Tolls { get; } =
            Array.ConvertAll(grid.Clearance, room => (byte)(WallCost * MathF.Max(0, WallCells - room)));

        public List<int>[] Buckets { get; } =
            [.. Enumerable.Range(0, BucketCount).Select(_ => new List<int>(grid.Width * 2))];
    }
}
