using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>
/// Facets that are laid flat together, and their rectangle of the lightmap. The outermost texels' centres lie on the
/// chart's very edges, so filtering never reads a neighbour and charts need no gaps.
/// </summary>
internal sealed class Chart
{
    private readonly Vector2 corner;

    /// <param name="facets">The first gives the plane.</param>
    /// <param name="fineness">The share of the level's texels per metre that it gets.</param>
    public Chart(Facet[] facets, float fineness)
    {
        (Facets, Fineness) = (facets, fineness);
        var (a, b, c) = facets[0].Shape;
        var normal = facets[0].Shape.Normal;

        // The tightest rectangle along one of the first facet's edges, lying on its long side.
        (Across, Down, corner, Extent) = new[] { b - a, c - b, a - c }.Select(Vector3.Normalize)
            .Select(edge => (Edge: edge, Side: Vector3.Cross(normal, edge)))
            .SelectMany(axes => new[] { Measure(axes.Edge, axes.Side), Measure(axes.Side, axes.Edge) })
            .Where(frame => frame.Extent.X >= frame.Extent.Y)
            .MinBy(frame => frame.Extent.X * frame.Extent.Y);
    }

    public Facet[] Facets { get; }

    public float Fineness { get; }

    public Vector3 Across { get; }

    public Vector3 Down { get; }

    /// <summary>In metres.</summary>
    public Vector2 Extent { get; }

    /// <summary>Set once it is packed.</summary>
    public UVRegion Region { get; set; } = null!;

    /// <summary>The centre of its last texel; that of the first is at zero.</summary>
    public Vector2 Last => new(Region.W - 1, Region.H - 1);

    public (int W, int H) SizeAt(float texelsPerMetre)
    {
        var steps = Vector2.Max(Vector2.One, Vector2.Round(Extent * Fineness * texelsPerMetre));
        return ((int)steps.X + 1, (int)steps.Y + 1);
    }

    public Vector2 ToTexels(Vector3 point) =>
        Vector2.Clamp((Flatten(point, Across, Down) - corner) / Extent, Vector2.Zero, Vector2.One) * Last;

    /// <summary>Tells the facets' corners where in the lightmap they lie.</summary>
    public void MapCorners()
    {
        var first = new Vector2(Region.X + 0.5f, Region.Y + 0.5f);
        var size = new Vector2(Region.Layout.Width, Region.Layout.Height);
        foreach (var facet in Facets)
        {
            foreach (ref var each in facet.Corners.AsSpan())
            {
                each = each with { Place = (first + ToTexels(each.Position)) / size };
            }
        }
    }

    private static Vector2 Flatten(Vector3 point, Vector3 across, Vector3 down) =>
        new(Vector3.Dot(point, across), Vector3.Dot(point, down));

    private (Vector3 Across, Vector3 Down, Vector2 Corner, Vector2 Extent) Measure(Vector3 across, Vector3 down)
    {
        const float Thinnest = 1e-4f;
        var points = Facets.SelectMany(facet => facet.Corners).Select(each => Flatten(each.Position, across, down));
        var least = points.Aggregate(Vector2.Min);
        return (across, down, least, Vector2.Max(points.Aggregate(Vector2.Max) - least, new Vector2(Thinnest)));
    }
}
