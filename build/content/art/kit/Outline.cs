namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Flat shapes around the origin, to loft, extrude or sweep. Any list of points will do as well.</summary>
internal static class Outline
{
    /// <summary>A regular polygon with a flat side to the front.</summary>
    public static Vector2[] Circle(float radius, int sides) => Ellipse(radius, radius, sides);

    public static Vector2[] Ellipse(float radiusX, float radiusY, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => float.SinCosPi(((2f * i) + 1) / sides))
            .Select(turn => new Vector2(turn.SinPi * radiusX, turn.CosPi * radiusY)),
    ];

    /// <summary>Always eight points, so that sharp and cut rectangles can be lofted into each other.</summary>
    public static Vector2[] Rectangle(float width, float depth, float chamfer = 0)
    {
        var (x, y) = (width / 2, depth / 2);
        Vector2[] half = [new(x - chamfer, y), new(x, y - chamfer), new(x, chamfer - y), new(x - chamfer, -y)];
        return [.. half, .. half.Select(point => -point)];
    }

    public static Vector2[] Star(float outerRadius, float innerRadius, int points) =>
        [.. Circle(1, 2 * points).Select((point, i) => point * (i % 2 == 0 ? outerRadius : innerRadius))];

    public static Vector2[] Of(params (float X, float Y)[] points) =>
        [.. points.Select(point => new Vector2(point.X, point.Y))];
}
