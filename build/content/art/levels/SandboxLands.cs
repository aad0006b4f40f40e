/*
 * Builds three map models, a highway, a depot and a gulch, on one shared frame. Land draws the
 * sand, lets the map's own method fill the Features node, then sets mesas around the view; its
 * seed varies only those mesas. Highway and Gulch pass Scrub a test that says where plants may
 * grow, while Depot lays a fenced yard instead.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The ground and the horizon of the sandbox's maps. The templates in levels/ stand the props on them. The player
/// stays at the origin and looks along +Z, a quarter turn to either side at most.
/// </summary>
internal sealed class SandboxLands : ModelRecipe
{
    /// <summary>
    /// Slightly below 0, so that the road and slabs drawn at 0 lie above the sand.
    /// </summary>
    private const float SandLevel = -0.04f;

    protected override IEnumerable<Model> Models =>
        [Land("sandbox_highway", Highway, 1), Land("sandbox_depot", Depot, 2), Land("sandbox_gulch", Gulch, 3)];

    private static Model Land(string name, Action<Pen> draw, int seed)
    {
        const int Mesas = 9;
        var land = new Model(name);
        Desert.Ground(land.Add("Sand").Pen.Up(SandLevel));
        draw(land.Add("Features").Pen);
        var horizon = land.Add("Horizon").Pen;
        for (var i = 0; i < Mesas; i++)
        {
            var chance = Noise.Offset(new Vector3(seed), i);
            // Turning before moving puts the foot on a circle of radius 240 around the origin.
            // Headings step by 30 degrees from -135 to 105 before the noise shifts them, which
            // leaves a gap behind the player.
            var foot = horizon.Turn(y: (30 * i) - 135 + (6 * chance.X)).At(0, 0, 240);
            Desert.Mesa(foot, width: 48 + (28 * chance.Y), height: 28 + (9 * chance.Z), seed + i);
        }

        return land;
    }

    private static void Highway(Pen pen)
    {
        Roadside.Road(pen.At(0, 0, -16), length: 200);
        Roadside.PowerLine(pen.At(-7.5f, 0, -12), poles: 7, spacing: 24);
        Scrub(pen, place => MathF.Abs(place.X) > 4.5f);
    }

    private static void Depot(Pen pen)
    {
        const int Slabs = 10;
        const float Slab = 4;
        // Half of 10 slabs of 4 metres is 20, so column 0 starts at -20 and the fences, 40 long,
        // meet at the yard's corners.
        const float Half = Slabs * Slab / 2;
        var yard = pen.At(0, 0, 12);
        yard.Paint(Palette.Concrete.Shaded(0.72f)).Mottled(0.09f)
            .Grid(Slabs, Slabs, (column, row) => new Vector3((column * Slab) - Half, 0, (row * Slab) - Half));
        foreach (var side in yard.Around(4))
        {
            Fences.ChainLink(side.At(-Half, 0, Half), 2 * Half);
        }

        foreach (var lane in pen.Up(0.02f).Paint(Palette.Amber).LeftAndRight())
        {
            // Eight dashes, starting at 0 to 21, each 1.8 long with a gap of 1.2.
            for (var z = 0; z < 24; z += 3)
            {
                lane.At(2.6f, 0, z).Face(new(0, 0, 0), new(0, 0, 1.8f), new(0.16f, 0, 1.8f), new(0.16f, 0, 0));
            }
        }
    }

    /// <summary>Two walls of rock that close in on a gap ahead.</summary>
    private static void Gulch(Pen pen)
    {
        const int Crags = 7;
        foreach (var side in (int[])[-1, 1])
        {
            for (var i = 0; i < Crags; i++)
            {
                // Gives 0 to 6 on the left and 14 to 20 on the right, so the two walls share no
                // seed.
                var seed = (side * Crags) + i + Crags;
                // The square of i closes the walls ever faster: x is 23 from the middle at i = 0
                // and 10.04 at i = 6, where z has gone from -8 to 40.
                var foot = pen.At(side * (23 - (0.36f * i * i)), SandLevel, (8 * i) - 8).Turn(y: 90 - (side * 6 * i));
                Desert.Crag(foot, width: 14, height: 7 + (6 * Noise.Share(Vector3.One, seed)), depth: 9, seed);
            }
        }

        Scrub(pen, place => place.Length() > 3);
    }

    private static void Scrub(Pen pen, Func<Vector3, bool> grows)
    {
        const int Tries = 110;
        const int YuccaEvery = 4;
        for (var i = 0; i < Tries; i++)
        {
            var place = (Noise.Offset(Vector3.UnitX, i) * new Vector3(22, 0, 16)) + new Vector3(0, SandLevel, 13);
            // A refused place is not tried again, so a stricter test means fewer plants.
            if (grows(place))
            {
                // Tuft also accepts a blade count; the lambda leaves that at its default so that
                // both plants fit one delegate type.
                Action<Pen, int> plant = i % YuccaEvery == 0 ? Desert.Yucca : (at, seed) => Desert.Tuft(at, seed);
                plant(pen.At(place).Scale(1.2f), i);
            }
        }
    }
}
