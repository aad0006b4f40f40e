using SkiaSharp;

namespace ZarnShooter.ContentBuilder;

/// <summary>
/// A glyph's picture in which each pixel holds its distance to the outline: one half on it, more inside. Unlike
/// coverage, that can be stretched to any size and still give a sharp edge.
/// </summary>
/// <param name="Area">Where the pixels lie from the glyph's origin, with Y down.</param>
internal sealed record DistanceField(SKRectI Area, byte[] Pixels)
{
    private const int StepsPerCurve = 6;

    /// <param name="reach">The distance in pixels at which the values end at 0 and 1.</param>
    public static DistanceField Of(SKPath? outline, int reach)
    {
        if (outline is null || outline.IsEmpty)
        {
            return new(SKRectI.Empty, []);
        }

        // Strokes that overlap would leave edges inside the letter.
        using var merged = outline.Simplify() ?? throw new InvalidOperationException("An outline cannot be merged.");
        var edges = Flatten(merged).Where(edge => edge.From != edge.To).ToArray();
        var area = SKRectI.Inflate(SKRectI.Ceiling(merged.TightBounds, outwards: true), reach, reach);
        var pixels = new byte[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var centre = new Vector2(area.Left + (i % area.Width) + 0.5f, area.Top + (i / area.Width) + 0.5f);
            var value = 0.5f + (Depth(centre, edges) / (2 * reach));
            pixels[i] = (byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue);
        }

        return new(area, pixels);
    }

    /// <summary>How far inside the outline a point is; negative outside.</summary>
    private static float Depth(Vector2 point, (Vector2 From, Vector2 To)[] edges)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        foreach (var (from, to) in edges)
        {
            var (edge, offset) = (to - from, point - from);
            var along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - (edge * along)).LengthSquared());
            isInside ^= (from.Y > point.Y) != (to.Y > point.Y) && offset.X < edge.X * offset.Y / edge.Y;
        }

        return MathF.Sqrt(nearest) * (isInside ? 1 : -1);
    }

    private static List<(Vector2 From, Vector2 To)> Flatten(SKPath path)
    {
        List<(Vector2, Vector2)> edges = [];
        using var verbs = path.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = verbs.Next(points); verb != SKPathVerb.Done; verb = verbs.Next(points))
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            var controls = points[..(degree + 1)].Select(point => new Vector2(point.X, point.Y)).ToArray();
            var steps = degree > 1 ? StepsPerCurve : degree;
            for (var step = 0f; step < steps; step++)
            {
                edges.Add((OnCurve(controls, step / steps), OnCurve(controls, (step + 1) / steps)));
            }
        }

        return edges;
    }

    private static Vector2 OnCurve(ReadOnlySpan<Vector2> controls, float share) =>
        controls.Length == 1
            ? controls[0]
            : Vector2.Lerp(OnCurve(controls[..^1], share), OnCurve(controls[1..], share), share);
}
