using Nexo.Physics;

namespace Nexo.Navigation;

/// <summary>Works out where agents can walk.</summary>
public static class NavBaker
{
    /// <param name="roots">The trees whose static colliders count. They may be dormant.</param>
    /// <exception cref="InvalidOperationException">There is nowhere to walk.</exception>
    public static NavGrid Bake(NavArea area, IEnumerable<SceneObject> roots)
    {
        var triangles = StaticGeometry.Collect(roots, area.Layers);
        var box = Bounds.Around(area.Transform.Position, area.Size);
        var columns = new SolidColumns(box, area.MaxSlope);
        triangles.ForEach(triangle => columns.Add(triangle.A, triangle.B, triangle.C));

        var (width, count) = (columns.Width, columns.Count);
        float[][] floors = [.. Enumerable.Range(0, count).Select(cell =>
            IsOnRim(cell, width, count) ? [] : columns.Floors(cell, area.StepHeight, area.AgentHeight))];

        // The insides and the tops of props are floors too, but they are not joined to the ground.
        var ground = LargestPiece(floors, width, area.StepHeight);
        var room = NearestCells.Distances(width, count, cell => IsEdge(ground, cell, width, area.StepHeight));
        float[][] roomy = [.. ground.Select((height, cell) =>
            room[cell] * NavGrid.CellSize >= MathF.Max(area.AgentRadius, NavGrid.CellSize) ? new[] { height } : [])];

        var walkable = LargestPiece(roomy, width, area.StepHeight);
        return Array.TrueForAll(walkable, float.IsNaN)
            ? throw new InvalidOperationException($"{area} holds no ground that an agent fits on.")
            : new NavGrid(box.Min.Flat(), width, walkable);
    }

    private static bool IsOnRim(int cell, int width, int count) =>
        cell < width || cell >= count - width || cell % width == 0 || cell % width == width - 1;

    /// <summary>Not ground at all, or the lip of a drop to other ground.</summary>
    private static bool IsEdge(float[] ground, int cell, int width, float step) =>
        float.IsNaN(ground[cell]) || Array.Exists(Around(cell, width), other => ground[cell] - ground[other] > step);

    private static int[] Around(int cell, int width) => [cell - 1, cell + 1, cell - width, cell + width];

    /// <summary>The most floors that steps join, as the highest of them in each cell; not a number elsewhere.</summary>
    private static float[] LargestPiece(float[][] floors, int width, float step)
    {
        var taken = Array.ConvertAll(floors, column => new bool[column.Length]);
        List<(int Cell, float Height)> largest = [];
        for (var cell = 0; cell < floors.Length; cell++)
        {
            foreach (var height in floors[cell])
            {
                List<(int Cell, float Height)> piece = [];
                Take(piece, cell, height);
                for (var i = 0; i < piece.Count; i++)
                {
                    foreach (var other in Around(piece[i].Cell, width))
                    {
                        Take(piece, other, piece[i].Height);
                    }
                }

                largest = piece.Count > largest.Count ? piece : largest;
            }
        }

        var heights = Array.ConvertAll(floors, _ => float.NaN);
        foreach (var (cell, height) in largest)
        {
            heights[cell] = float.MaxNumber(heights[cell], height);
        }

        return heights;

        void Take(List<(int, float)> piece, int cell, float from)
        {
            for (var i = 0; i < floors[cell].Length; i++)
            {
                if (!taken[cell][i] && MathF.Abs(floors[cell][i] - from) <= step)
                {
                    taken[cell][i] = true;
                    piece.Add((cell, floors[cell][i]));
                }
            }
        }
    }
}
