/*
 * Turns lit facets into charts and gives each chart a rectangle in one square lightmap. Gather
 * grows charts from the largest free facet across shared edges, and TryPack then looks for the
 * smallest square that takes them at a given density. Unwrap lowers the density until that
 * succeeds, and only then maps the corners, since that reads the regions that packing sets.
 */
using Nexo;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Gathers a level's lit facets into charts, and packs those into one lightmap.</summary>
internal static class Unwrapper
{
    private const int LargestSide = 2048;
    private const int SideStep = 32;
    private const float Coarsening = 0.85f;
    /// <summary>
    /// Corners are matched on a grid of half a millimetre, so that tiny differences in position do
    /// not break an edge.
    /// </summary>
    private const float WeldsPerMetre = 2000;

    // Away from the play area, texels double in size by steps that follow the distance over this many metres.
    private const float Near = 6;
    private const float HalvingRate = 1.6f;
    private const int MostHalvings = 6;

    // Cosines: of a fold that is too slight to show, and of the most that a smooth surface may turn within a chart.
    private const float Flat = 0.985f;
    private const float Curved = 0.7f;

    public static Chart[] Unwrap(Facet[] scenery, BakedLevel level)
    {
        Chart[] charts = [.. Gather(Array.FindAll(scenery, facet => !facet.Material.Unlit), level.Area)];
        for (var density = level.TexelsPerMetre; !TryPack(charts, density); density *= Coarsening)
        {
            // A chart's size has a floor, which SizeAt(0) gives. Once they are all on it, a lower
            // density changes nothing and the loop would run for ever.
            if (Array.TrueForAll(charts, chart => chart.SizeAt(density) == chart.SizeAt(0)))
            {
                throw new FormatException($"its {charts.Length} charts do not fit one lightmap");
            }
        }

        Array.ForEach(charts, chart => chart.MapCorners());
        return charts;
    }

    /// <summary>Whatever their materials, so that no seam runs where sand meets asphalt.</summary>
    private static IEnumerable<Chart> Gather(Facet[] facets, Bounds area)
    {
        var byEdge = facets.SelectMany(EdgesOf, (facet, edge) => (facet, edge))
            .ToLookup(each => (Weld(each.edge.From), Weld(each.edge.To)));
        HashSet<Facet> taken = [];
        // The filter runs lazily, as the loop reaches a facet, so it passes over those that
        // earlier charts have taken meanwhile.
        foreach (var seed in facets.OrderByDescending(facet => facet.Shape.Area).Where(taken.Add))
        {
            var fineness = FinenessOf(seed, area);
            List<Facet> members = [seed];
            // The list grows while it is walked, which spreads the chart outwards until no
            // neighbour fits. A foreach would throw here.
            for (var i = 0; i < members.Count; i++)
            {
                foreach (var (from, to) in EdgesOf(members[i]))
                {
                    // A neighbour that faces the same way runs along the shared edge backwards.
                    foreach (var (other, edge) in byEdge[(Weld(to), Weld(from))])
                    {
                        var isSmooth = Vector3.Dot(from.Normal, edge.To.Normal) > Flat
                            && Vector3.Dot(to.Normal, edge.From.Normal) > Flat;
                        // Measured against the seed, so that small bends cannot add up around a
                        // curve. Taking the facet comes last, because one that fails the other
                        // tests must stay free for another chart.
                        if (Vector3.Dot(other.Shape.Normal, seed.Shape.Normal) > (isSmooth ? Curved : Flat)
                            && FinenessOf(other, area) == fineness
                            && taken.Add(other))
                        {
                            members.Add(other);
                        }
                    }
                }
            }

            yield return new Chart([.. members], fineness);
        }
    }

    private static (FacetCorner From, FacetCorner To)[] EdgesOf(Facet facet) =>
        [.. facet.Corners.Select((corner, i) => (corner, facet.Corners[(i + 1) % facet.Corners.Length]))];

    private static Vector3 Weld(FacetCorner corner) => Vector3.Round(corner.Position * WeldsPerMetre);

    private static float FinenessOf(Facet facet, Bounds area)
    {
        var box = facet.Shape.Bounds;
        var gap = Vector3.Max(Vector3.Max(box.Min - area.Max, area.Min - box.Max), Vector3.Zero).Length();
        // Whole powers of two, so Gather can compare them exactly. Within the area it is 1; at 6
        // metres 1.6 is cut to 1, giving 1/2; at 18 metres 3.2 gives 1/8; the least is 1/64.
        return float.ScaleB(1, -Math.Min((int)(HalvingRate * MathF.Log2(1 + (gap / Near))), MostHalvings));
    }

    private static bool TryPack(Chart[] charts, float density)
    {
        var sized = charts.Select(chart => (Chart: chart, Size: chart.SizeAt(density)))
            .OrderByDescending(each => (each.Size.H, each.Size.W)).ToArray();
        // No square with less than the charts' total area can hold them, so the search starts at
        // the next step above its root: from 100, at 128.
        var least = Math.Sqrt(sized.Sum(each => (double)each.Size.W * each.Size.H));
        for (var side = SideStep * ((int)(least / SideStep) + 1); side <= LargestSide; side += SideStep)
        {
            var layout = new UVLayout(0, 0, side, side);
            // Stops at the first chart that finds no room. The charts get their regions below only
            // if the whole set fits.
            var regions = sized.Select(each => layout.AddRegion(each.Size.W, each.Size.H))
                .TakeWhile(region => region is not null).ToArray();
            if (regions.Length == sized.Length)
            {
                foreach (var (each, region) in sized.Zip(regions))
                {
                    each.Chart.Region = region!;
                }

                return true;
            }
        }

        return false;
    }
}
