namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The parts of the gas station that are made to measure. The template levels/GasStation stands the props on them.
/// North is +Z, and the ground that can be walked on is level at a height of 0.
/// </summary>
internal sealed class GasStationLand : ModelRecipe
{
    protected override IEnumerable<Model> Models =>
    [
        Land(),
        Model.Of("gas_station_perimeter", GasStationPerimeter.Solids),
        Model.Of("gas_station_boundary", GasStationPerimeter.Boundary),
    ];

    private static Model Land()
    {
        var land = new Model("gas_station_land");
        GasStationGround.Draw(land.Add("Ground"));
        GasStationMarkings.Draw(land.Add("Markings").Pen);
        GasStationMarkings.Kerbs(land.Add("Kerbs").Pen);
        GasStationPerimeter.Draw(land.Add("Perimeter"));
        Roadside.PowerLine(land.Add("Power line").Pen.At(GasStationGround.RoadWest - 1.5f, 0, -38), 7, spacing: 24);
        Scrub(land.Add("Scrub"));
        Horizon(land.Add("Horizon"));
        return land;
    }

    private static void Scrub(Model scrub)
    {
        const int Tries = 120;
        const float Reach = 36;
        const int YuccaEvery = 2;

        // One mesh for each quarter, so that those behind the camera are not drawn.
        Pen[] quarters = [.. Enumerable.Range(1, 4).Select(number => scrub.Add($"Scrub {number}").Pen)];
        for (var i = 0; i < Tries; i++)
        {
            var place = Noise.Offset(Vector3.One, i) * new Vector3(Reach, 0, Reach);
            if (!GasStationGround.IsPaved(place, margin: 0.6f))
            {
                var pen = quarters[(place.X < 0 ? 0 : 1) + (place.Z < 0 ? 0 : 2)].At(place);
                var size = 1 + (0.5f * Noise.Share(place, 1));
                if (i % YuccaEvery == 0)
                {
                    Desert.Yucca(pen.Scale(size), i);
                }
                else
                {
                    Desert.Tuft(pen.Scale(1.5f * size, size, 1.5f * size), i, blades: 4);
                }
            }
        }
    }

    /// <summary>The north-west is left open for the sun.</summary>
    private static void Horizon(Model horizon)
    {
        (float Heading, float Distance, float Width, float Height)[] mesas =
        [
            (-50, 240, 70, 24), (-9, 250, 16, 28), (14, 260, 70, 24), (40, 230, 20, 32), (66, 250, 90, 30),
            (112, 260, 70, 42), (150, 270, 26, 52), (205, 260, 60, 36), (246, 250, 84, 38), (282, 220, 22, 32),
        ];
        foreach (var (index, (heading, distance, width, height)) in mesas.Index())
        {
            Desert.Mesa(horizon.Add($"Mesa {index + 1}").Pen.Turn(y: heading).At(0, 0, distance), width, height, index);
        }
    }
}
