namespace Nexo.Navigation;

/// <summary>Finds, for every cell of a grid, the nearest cell of a kind. There must be at least one.</summary>
internal static class NearestCells
{
    private const int None = -1;

    public static int[] Find(int width, int count, Func<int, bool> isOfKind)
    {
        var nearest = new int[count];
        for (var cell = 0; cell < count; cell++)
        {
            nearest[cell] = isOfKind(cell) ? cell : None;
        }

        // Each cell takes over its neighbours' finds, once going up the grid and once coming down. A neighbour that
        // wraps round a row's end does no harm, because its find is measured like any other.
        foreach (var way in (ReadOnlySpan<int>)[1, -1])
        {
            for (var cell = way > 0 ? 0 : count - 1; (uint)cell < count; cell += way)
            {
                foreach (var back in (ReadOnlySpan<int>)[1, width - 1, width, width + 1])
                {
                    var neighbour = cell - (back * way);
                    if ((uint)neighbour < count && IsNearer(nearest[neighbour], nearest[cell], cell, width))
                    {
                        nearest[cell] = nearest[neighbour];
                    }
                }
            }
        }

        return nearest;
    }

    /// <summary>How far away that cell is, in cells.</summary>
    public static float[] Distances(int width, int count, Func<int, bool> isOfKind) =>
        [.. Find(width, count, isOfKind).Select((found, cell) => MathF.Sqrt(Squared(found, cell, width)))];

    private static bool IsNearer(int offered, int known, int cell, int width) =>
        offered != None && offered != known
        && (known == None || Squared(offered, cell, width) < Squared(known, cell, width));

    private static int Squared(int from, int to, int width)
    {
        var (x, z) = ((from % width) - (to % width), (from / width) - (to / width));
        return (x * x) + (z * z);
    }
}
