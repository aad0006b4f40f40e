/*
 * Finds the facets that give off light and gathers them into emitters. Each such facet is
 * scattered into grains of equal area, grains that lie close together and face alike are grouped,
 * whichever facet they came from, and Merge makes one GlowPatch of each group. Facets whose light
 * comes to zero drop out first.
 */
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Turns whatever glows in the scenery into patches that light what is around them.</summary>
internal static class Glows
{
    private const float PatchMetres = 1.2f;
    private const float GrainMetres = 0.4f;

    // A patch's shadow rays end this far in front of it, clear of its frame.
    private const float Clearance = 0.05f;

    // A screen shows nothing brighter than white, so glass that is drawn near white stands for this much more light.
    private const float WhiteHeat = 4;

    /// <summary>
    /// Rounding sets the groups: a grain at 1.7 metres gives 1.42 and falls in cell 1, which spans
    /// 0.6 to 1.8. The rounded normal keeps the two faces of a thin sign apart.
    /// </summary>
    public static IEnumerable<Emitter> Of(Facet[] scenery, float strength) =>
        from facet in scenery
        let light = LightOf(facet) * strength
        where light != default
        from grain in Grains(facet, light)
        group grain by (Vector3.Round(grain.Place / PatchMetres), Vector3.Round(grain.Normal)) into patch
        select Merge([.. patch]);

    private static Vector3 LightOf(Facet facet)
    {
        var material = facet.Material;
        if (material.IsBlended)
        {
            return default;
        }

        if (material.Unlit)
        {
            // The boost grows with the square of whiteness: full white gives off 5 times its
            // albedo, mid grey at 0.5 only twice.
            var whiteness = Vector3.Sum(facet.Albedo) / 3;
            return facet.Albedo * (1 + (WhiteHeat * whiteness * whiteness));
        }

        // In an opaque material the corners' alpha stands for glow, not transparency: an average
        // of 0.75 adds 0.25 to the emission.
        var own = material.Blend == BlendMode.Opaque ? facet.Corners.Average(corner => 1 - corner.Color.A) : 0;
        return facet.Albedo * (Radiance.Of(material.Emission) + new Vector3(own));
    }

    private static IEnumerable<Grain> Grains(Facet facet, Vector3 light)
    {
        var shape = facet.Shape;
        // Long thin facets are counted by length, so that their grains leave no gaps. A strip of
        // 0.1 square metres with a 4 metre diagonal gets 10 grains, where its area alone would
        // give 1.
        var count = (int)MathF.Ceiling(Math.Max(shape.Area / GrainMetres, shape.Bounds.Size.Length()) / GrainMetres);
        return Enumerable.Range(1, count).Select(Facet.SharesAt)
            .Select(shares => (shares.X * shape.A) + (shares.Y * shape.B) + (shares.Z * shape.C))
            .Select(place => new Grain(place, facet.Normal, shape.Area / count, light));
    }

    private static GlowPatch Merge(Grain[] grains)
    {
        var area = grains.Sum(grain => grain.Area);
        // Spreads the looks evenly over the grains. With fewer grains than looks some repeat: 4
        // grains serve 9 looks as 0, 0, 0, 1, 1, 2, 2, 3, 3.
        var points = Enumerable.Range(0, LitChart.Looks).Select(look => grains[look * grains.Length / LitChart.Looks]);
        return new GlowPatch(
            ByArea(grain => grain.Place) / area,
            ByArea(grain => grain.Normal).UnitOrZero(),
            area,
            ByArea(grain => grain.Light),
            [.. points.Select(grain => grain.Place + (Clearance * grain.Normal))]);

        Vector3 ByArea(Func<Grain, Vector3> value) =>
            grains.Aggregate(Vector3.Zero, (sum, grain) => sum + (value(grain) * grain.Area));
    }

    private readonly record struct Grain(Vector3 Place, Vector3 Normal, float Area, Vector3 Light);
}
