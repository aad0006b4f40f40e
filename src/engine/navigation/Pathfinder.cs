namespace Nexo.Navigation;

/// <summary>
/// Tells agents where to head next. All who go to about the same place share one <see cref="FlowField"/>, so the cost
/// of searching follows the number of targets and how far they move, not the number of agents.
/// </summary>
internal sealed class Pathfinder
{
    private const int FieldCount = 12;

    /// <summary>How far a goal may stray from a field's root before it needs a field of its own.</summary>
    private const float RootReach = 2.5f;

    private const int LookAheadStrides = 16;
    private const int CellsPerStride = 3;

    private readonly FlowField.Scratch scratch;
    private readonly FlowField[] fields;
    private long uses;

    public Pathfinder(NavGrid grid)
    {
        Grid = grid;
        scratch = new FlowField.Scratch(grid);
        fields = [.. Enumerable.Range(0, FieldCount).Select(_ => new FlowField(grid))];
    }

    public NavGrid Grid { get; }

    /// <summary>How many searches there have been.</summary>
    public int FloodCount { get; private set; }

    /// <summary>
    /// The farthest place on the way between two walkable places that can be walked to in a straight line; null when
    /// that is the goal itself.
    /// </summary>
    public Vector2? NextCorner(Vector2 from, Vector2 goal)
    {
        if (Grid.IsOpen(from, goal))
        {
            return null;
        }

        var field = FieldFor(goal);
        var cell = field.Next(Grid.CellAt(from));
        var corner = Grid.CenterOf(cell);
        for (var stride = 0; stride < LookAheadStrides && cell != field.Root; stride++)
        {
            for (var i = 0; i < CellsPerStride; i++)
            {
                cell = field.Next(cell);
            }

            if (!Grid.IsOpen(from, Grid.CenterOf(cell)))
            {
                return corner;
            }

            corner = Grid.CenterOf(cell);
        }

        return cell == field.Root && Vector2.Distance(from, corner) < NavGrid.CellSize ? null : corner;
    }

    private FlowField FieldFor(Vector2 goal)
    {
        var stalest = fields[0];
        foreach (var field in fields)
        {
            if (field.Root >= 0 && Serves(Grid.CenterOf(field.Root), goal))
            {
                field.LastUsed = ++uses;
                return field;
            }

            stalest = field.LastUsed < stalest.LastUsed ? field : stalest;
        }

        stalest.Flood(Grid.CellAt(goal), scratch);
        stalest.LastUsed = ++uses;
        FloodCount++;
        return stalest;
    }

    private bool Serves(Vector2 root, Vector2 goal) =>
        Vector2.DistanceSquared(root, goal) < RootReach * RootReach && Grid.IsOpen(root, goal);
}
