using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// Sand, road and forecourt as one sheet. Its grid lines run along the edges of the paving, so nothing is drawn twice.
/// </summary>
internal static class GasStationGround
{
    public const float RoadWest = -19;
    public const float RoadEast = -11;

    private const float LevelReach = 45;
    private const float GritMetres = 5;

    // A lamp costs every pixel of each mesh that it touches, so the sheet is cut into tiles of this many cells a side.
    private const int TileCells = 4;

    private static readonly float[] eastings =
        [-330, -200, -120, -70, -45, -36, -27, RoadWest, RoadEast, -4, 2, 8, 14, 19, 27, 36, 45, 70, 120, 200, 330];

    private static readonly float[] northings =
        [-330, -200, -120, -70, -45, -37, -30, -23, -15, -8, -2, 4, 14, 18, 26, 35, 45, 70, 120, 200, 330];

    /// <summary>The asphalt between the road and the shop, in X and Z.</summary>
    public static Rect Forecourt => Rect.Between(new Vector2(RoadEast, -15), new Vector2(19, 18));

    /// <summary>The concrete under the canopy.</summary>
    public static Rect Apron => Rect.Between(new Vector2(-4, 4), new Vector2(14, 14));

    public static void Draw(Model ground)
    {
        var cells = Enumerable.Range(0, eastings.Length - 1)
            .SelectMany(_ => Enumerable.Range(0, northings.Length - 1), (column, row) => (Column: column, Row: row));
        foreach (var tile in cells.GroupBy(cell => $"Ground {cell.Column / TileCells}-{cell.Row / TileCells}"))
        {
            var pen = ground.Add(tile.Key).Pen.Material(Materials.Gritty);
            foreach (var (column, row) in tile)
            {
                Vector3[] points =
                    [Point(column, row), Point(column, row + 1), Point(column + 1, row + 1), Point(column + 1, row)];
                var painted = pen.Paint(PaintOf((points[0] + points[2]) / 2));
                painted.Face(points.Select(point => painted.Corner(point, Plan(point) / GritMetres)));
            }
        }
    }

    public static Color SandAt(Vector3 point) =>
        Color.Lerp(Palette.Clay, Palette.Sand, 0.4f + (0.6f * Noise.Hills(point, 11, 1)));

    public static bool IsPaved(Vector3 place, float margin = 0) =>
        (place.X > RoadWest - margin && place.X < RoadEast + margin)
        || Vector2.Distance(Vector2.Clamp(Plan(place), Forecourt.Min, Forecourt.Max), Plan(place)) <= margin;

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    private static Func<Vector3, Color> PaintOf(Vector3 cell)
    {
        if (!IsPaved(cell))
        {
            return SandAt;
        }

        var paving = Apron.Contains(Plan(cell)) ? Palette.Concrete.Shaded(0.85f)
            : Forecourt.Contains(Plan(cell)) ? Color.Lerp(Palette.Asphalt, Palette.Concrete, 0.25f)
            : Palette.Asphalt;
        return point => Color.Lerp(paving, Palette.Sand, 0.16f * Noise.Hills(point, 7, 3));
    }

    /// <summary>Dunes begin beyond the fence, and keep clear of the road.</summary>
    private static Vector3 Point(int column, int row)
    {
        var point = new Vector3(eastings[column], 0, northings[row]);
        var rise = float.Clamp((MathF.Abs(point.X) - LevelReach) / LevelReach, 0, 1);
        return point with { Y = 4 * rise * Noise.Hills(point, 40, 2) };
    }
}
