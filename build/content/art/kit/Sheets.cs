namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A rectangle of a texture, from (0, 0) at its top left to (1, 1).</summary>
internal readonly record struct UvRect(Vector2 Min, Vector2 Max)
{
    public static UvRect Whole => new(Vector2.Zero, Vector2.One);

    /// <summary>A rectangle in the units of a square SVG picture of the given size.</summary>
    public static UvRect In(float size, float x, float y, float width, float height) =>
        new(new Vector2(x, y) / size, new Vector2(x + width, y + height) / size);
}

/// <summary>Surfaces with one side.</summary>
internal static class Sheets
{
    /// <summary>An upright picture around the pen that looks forward. It reads the same when mirrored.</summary>
    public static void Decal(this Pen pen, float width, float height, UvRect? picture = null) =>
        pen.Decal(Outline.Rectangle(width, height), picture);

    /// <summary>A picture cut to a convex or concave shape, which just fits into it.</summary>
    public static void Decal(this Pen pen, Vector2[] shape, UvRect? picture = null)
    {
        var (from, to) = picture ?? UvRect.Whole;
        var (min, max) = (shape.Aggregate(Vector2.Min), shape.Aggregate(Vector2.Max));
        var winding = shape.Select((point, i) => Vector2.Cross(point, shape[(i + 1) % shape.Length])).Sum();
        pen.Face((winding < 0 ? shape.Reverse() : shape).Select(point =>
        {
            // Whoever faces the front has +X on their left.
            var share = (max - point) / (max - min);
            share.X = pen.IsMirrored ? 1 - share.X : share.X;
            return pen.Corner(new Vector3(point, 0), Vector2.Lerp(from, to, share));
        }));
    }

    /// <summary>A grid of triangles. It looks up when the columns run along X and the rows along Z.</summary>
    public static void Grid(this Pen pen, int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                pen.Face(pointAt(column, row), pointAt(column, row + 1), pointAt(column + 1, row + 1));
                pen.Face(pointAt(column, row), pointAt(column + 1, row + 1), pointAt(column + 1, row));
            }
        }
    }
}
