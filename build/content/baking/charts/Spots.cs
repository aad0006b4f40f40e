using Nexo;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>The point of the scenery that a texel stands for. A texel that nothing shows has no facet.</summary>
internal readonly record struct Spot(Facet? Facet, Vector3 Position, Vector3 Normal);

/// <summary>Finds the spots of a chart's texels.</summary>
internal static class Spots
{
    // Filtering reads a texel from as far away as its diagonal neighbour.
    private const float Reach = 1.42f;

    // Metres. On its very edge a wall's spot would lie in the floor.
    private const float Inset = 0.025f;

    /// <returns>Row by row. A texel just outside the facets takes the nearest point on them.</returns>
    public static Spot[] Of(Chart chart)
    {
        var width = chart.Region.W;
        var spots = new Spot[width * chart.Region.H];
        var gaps = new float[spots.Length];
        Array.Fill(gaps, Reach);
        var margin = Vector2.Min(new Vector2(Inset) / chart.Extent, new Vector2(0.25f)) * chart.Last;
        foreach (var facet in chart.Facets)
        {
            var (a, b, c) =
                (chart.ToTexels(facet.Shape.A), chart.ToTexels(facet.Shape.B), chart.ToTexels(facet.Shape.C));
            var from = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)) - Vector2.One, Vector2.Zero);
            var to = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)) + new Vector2(Reach), chart.Last);
            for (var y = (int)from.Y; y <= (int)to.Y; y++)
            {
                for (var x = (int)from.X; x <= (int)to.X; x++)
                {
                    var point = Vector2.Clamp(new Vector2(x, y), margin, chart.Last - margin);
                    var (shares, gap) = Nearest(point, a, b, c);
                    if (gap < gaps[(y * width) + x])
                    {
                        (gaps[(y * width) + x], spots[(y * width) + x]) = (gap, On(facet, shares, isOnEdge: gap > 0));
                    }
                }
            }
        }

        return spots;
    }

    private static Spot On(Facet facet, Vector3 shares, bool isOnEdge)
    {
        var (a, b, c) = (facet.Corners[0], facet.Corners[1], facet.Corners[2]);
        var position = (shares.X * a.Position) + (shares.Y * b.Position) + (shares.Z * c.Position);
        var normal = ((shares.X * a.Normal) + (shares.Y * b.Normal) + (shares.Z * c.Normal)).UnitOrZero();
        var inwards = isOnEdge ? ((a.Position + b.Position + c.Position) / 3) - position : default;
        position += inwards * Math.Min(Inset / inwards.Length(), 1);
        return new Spot(facet, position, normal == default ? facet.Normal : normal);
    }

    /// <summary>The corners' shares in the triangle's point that is nearest to a point, and how far that is.</summary>
    private static (Vector3 Shares, float Gap) Nearest(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var (toA, toB, toC) = (a - point, b - point, c - point);
        var inside = new Vector3(Vector2.Cross(toB, toC), Vector2.Cross(toC, toA), Vector2.Cross(toA, toB));
        inside /= Vector3.Sum(inside);
        if (Vector3.GreaterThanOrEqualAll(inside, Vector3.Zero) && float.IsFinite(Vector3.Sum(inside)))
        {
            return (inside, 0);
        }

        return Nearer(
            OnEdge(a, b, Vector3.UnitX, Vector3.UnitY),
            Nearer(OnEdge(b, c, Vector3.UnitY, Vector3.UnitZ), OnEdge(c, a, Vector3.UnitZ, Vector3.UnitX)));

        static (Vector3, float) Nearer((Vector3, float Gap) one, (Vector3, float Gap) other) =>
            one.Gap <= other.Gap ? one : other;

        (Vector3, float) OnEdge(Vector2 from, Vector2 to, Vector3 first, Vector3 second)
        {
            var along =
                from == to ? 0 : float.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return (Vector3.Lerp(first, second, along), Vector2.Distance(point, Vector2.Lerp(from, to, along)));
        }
    }
}
