/*
 * Builds one still scene as a single model with three nodes: Land, Horizon and Props. Build lays
 * the ground and road itself, then hands pens to the helpers, which place ready-made pieces at
 * chosen spots. Forecourt and Scrub draw into the same Props node, while the distant mesas and
 * power line have their own.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The view behind the menus, composed for the camera of scenes/Menu, which looks along Z: a pump on the right, and
/// room for the screens on the left, where the road runs into the sunset.
/// </summary>
internal sealed class MenuBackdrop : ModelRecipe
{
    protected override IEnumerable<Model> Models => [Build()];

    private static Model Build()
    {
        var backdrop = new Model("menu_backdrop");
        var land = backdrop.Add("Land").Pen;
        // The sand lies 0.025 below the height the road is drawn from, so the two do not coincide.
        Desert.Ground(land.Up(-0.025f));
        // The turn of -9 is shared with the power line in Horizon; change both, or they stop
        // running parallel.
        Roadside.Road(land.At(-6.3f, 0, -6).Turn(y: -9), length: 200);
        Horizon(backdrop.Add("Horizon").Pen);

        var props = backdrop.Add("Props");
        Forecourt(props.Pen);
        Scrub(props.Pen);
        return backdrop;
    }

    private static void Forecourt(Pen pen)
    {
        var island = pen.At(1.35f, 0, 0.2f).Turn(y: 165);
        FuelPump.Island(island);
        // Starts from the island's pen, so moving or turning the island takes the pump along.
        FuelPump.Pump(island.Up(FuelPump.IslandHeight));
        Cargo.Barrel(pen.At(2.6f, 0, 1.7f).Turn(y: 200), Palette.Teal);
        Cargo.Barrel(pen.At(3.3f, 0, 2.2f).Turn(y: 150), Palette.Red);
        Cargo.Crate(pen.At(3.75f, 0, 3.4f).Turn(y: 15));
        Cargo.Crate(pen.At(3.7f, 1, 3.4f).Turn(y: 40).Scale(0.6f));
    }

    private static void Scrub(Pen pen)
    {
        const int Tufts = 46;
        Desert.Cactus(pen.At(12.3f, 0, 18).Turn(y: 20).Scale(1.6f), seed: 1);
        Desert.Cactus(pen.At(-2.4f, 0, 15).Turn(y: 170), seed: 2);
        Desert.Cactus(pen.At(3, 0, 28), seed: 3);
        Desert.Cactus(pen.At(-19, 0, 24), seed: 4);
        Desert.Rocks(pen.At(-1.3f, 0, 13).Turn(y: 160), seed: 1);
        Desert.Rocks(pen.At(-2.1f, 0, 0.6f).Turn(y: 200).Scale(0.42f), seed: 5);
        Desert.Rocks(pen.At(10, 0, 14).Turn(y: 120).Scale(1.7f), seed: 9);
        for (var i = 0; i < Tufts; i++)
        {
            // The 0 on Y discards the noise's height, which keeps these tufts level with the sand.
            // A zero offset gives the middle of the patch, (3.5, -0.025, 12).
            var place = (Noise.Offset(Vector3.Zero, i) * new Vector3(7, 0, 10)) + new Vector3(3.5f, -0.025f, 12);
            Desert.Tuft(pen.At(place), i);
        }

        // The loop ends at seed 45, so seed 46 is not used twice.
        Desert.Tuft(pen.At(-1.5f, -0.025f, 0.4f), Tufts);
    }

    private static void Horizon(Pen pen)
    {
        Roadside.PowerLine(pen.At(-14.5f, 0, 10).Turn(y: -9), poles: 7, spacing: 24);
        Desert.Mesa(pen.At(-150, 0, 200), 56, 20, seed: 1);
        Desert.Mesa(pen.At(-16, 0, 230), 48, 19, seed: 2);
        Desert.Mesa(pen.At(14, 0, 175), 13, 23, seed: 3);
        Desert.Mesa(pen.At(78, 0, 150), 66, 27, seed: 4);
        Desert.Mesa(pen.At(170, 0, 170), 50, 20, seed: 5);
    }
}
