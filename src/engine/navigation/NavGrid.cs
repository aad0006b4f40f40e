using System.Runtime.InteropServices;

namespace Nexo.Navigation;

/// <summary>
/// The ground that agents can walk on, as square cells with a height each. The walkable cells are all connected, keep
/// an agent's radius from every wall and ledge, and never lie on the grid's rim. Places are X and Z in the world.
/// </summary>
public sealed class NavGrid : Asset
{
    public const string Extension = ".nav";
    internal const float CellSize = 0.25f;

    private readonly Vector2 origin;
    private readonly float[] heights;
    private readonly int[] nearestWalkable;

    /// <param name="heights">Row by row; not a number where one cannot walk.</param>
    internal NavGrid(Vector2 origin, int width, float[] heights)
    {
        (this.origin, Width) = (origin, width);
        nearestWalkable = NearestCells.Find(width, heights.Length, cell => !float.IsNaN(heights[cell]));
        Clearance = NearestCells.Distances(width, heights.Length, cell => float.IsNaN(heights[cell]));
        this.heights = Array.ConvertAll(nearestWalkable, cell => heights[cell]);
    }

    internal int Width { get; }

    internal int CellCount => heights.Length;

    /// <summary>For each cell, the distance in cells to the nearest that is not walkable.</summary>
    internal float[] Clearance { get; }

    public bool IsWalkable(Vector3 point) => IsWalkable(point.Flat());

    /// <summary>The point on walkable ground that is nearest to a point, as seen from above.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        var place = Nearest(point.Flat());
        return place.At(HeightAt(place));
    }

    public byte[] ToBytes()
    {
        var stored = heights.Select((height, cell) => Clearance[cell] > 0 ? height : float.NaN);
        float[] numbers = [origin.X, origin.Y, Width, .. stored];
        return MemoryMarshal.AsBytes(numbers.AsSpan()).ToArray();
    }

    internal static NavGrid Import(AssetFile file) =>
        MemoryMarshal.Cast<byte, float>(file.Bytes) is [var x, var z, >= 1 and var width, _, ..] numbers
        && numbers[3..].Length % (int)width == 0
            ? new NavGrid(new Vector2(x, z), (int)width, numbers[3..].ToArray())
            : throw new FormatException("it is not a whole navigation grid");

    /// <summary>The cell under a place; for one outside the grid, the nearest on the rim.</summary>
    internal int CellAt(Vector2 place)
    {
        var cells = (place - origin) / CellSize;
        var row = Math.Max(0, (int)cells.Y) * (long)Width;
        return (int)Math.Min(row, heights.Length - Width) + Math.Clamp((int)cells.X, 0, Width - 1);
    }

    internal Vector2 CenterOf(int cell) =>
        origin + (new Vector2((cell % Width) + 0.5f, (cell / Width) + 0.5f) * CellSize);

    internal bool IsWalkable(Vector2 place) => Clearance[CellAt(place)] > 0;

    internal Vector2 Nearest(Vector2 place)
    {
        var cell = CellAt(place);
        return Clearance[cell] > 0 ? place : CenterOf(nearestWalkable[cell]);
    }

    /// <summary>Blended between cells, so that a kerb is a short ramp. The place must be walkable.</summary>
    internal float HeightAt(Vector2 place)
    {
        var cell = CellAt(place - new Vector2(CellSize / 2));
        var share = (place - CenterOf(cell)) / CellSize;
        var near = heights[cell] + ((heights[cell + 1] - heights[cell]) * share.X);
        var far = heights[cell + Width] + ((heights[cell + Width + 1] - heights[cell + Width]) * share.X);
        return near + ((far - near) * share.Y);
    }

    /// <summary>
    /// Whether the straight way between two places is walkable with room to spare. Near its ends it may brush a wall,
    /// or nobody could leave or reach one.
    /// </summary>
    internal bool IsOpen(Vector2 from, Vector2 to)
    {
        const float SpareCells = 2;
        const float EndLength = 0.75f;

        // Clearance is between cell centres, and a place may be anywhere in its cell.
        const float CellDiagonal = 1.42f;

        var length = Vector2.Distance(from, to);
        for (var gone = 0f; gone < length;)
        {
            var clearance = Clearance[CellAt(from + ((to - from) * (gone / length)))];
            if (clearance == 0 || (clearance < SpareCells && gone > EndLength && length - gone > EndLength))
            {
                return false;
            }

            gone += MathF.Max(0.5f, clearance - CellDiagonal) * CellSize;
        }

        return true;
    }
}
