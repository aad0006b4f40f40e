/*
 * Builds a fuel pump and a kerbed island as separate models. Pump stacks a plinth, a lofted body,
 * dials and doors on two faces, a globe on top and a hose at one side, each placed from a pen on
 * the ground. Island lofts a stretched circle and sets a bollard near each end. Neither draws the
 * other, so a pump that is to stand on an island has to be raised by IslandHeight.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A round-shouldered pump with a dial on either side and a lit globe, and its island.</summary>
internal sealed class FuelPump : ModelRecipe
{
    public const float IslandHeight = 0.16f;

    private const float Width = 0.68f;
    private const float Depth = 0.46f;

    protected override IEnumerable<Model> Models =>
        [Model.Of("pump", Pump), Model.Of("pump_island", pen => Island(pen, halfLength: 2.7f))];

    public static void Pump(Pen pen)
    {
        var red = pen.Paint(Palette.Rising(Palette.Rust, Palette.Red, 0.6f)).Smooth(35);
        var cream = pen.Paint(Palette.Cream).Smooth(35);
        var steel = pen.Paint(Palette.Steel);

        pen.Paint(Palette.Charcoal).Without(Sides.Bottom).Box(Width + 0.08f, 0.1f, Depth + 0.08f);
        pen.Without(Sides.Bottom).Loft(
            Body(red, 0.1f),
            Body(red, 0.6f),
            Body(cream, 1),
            Body(cream, 1.6f),
            Body(cream, 1.7f, inset: 0.035f),
            Body(cream, 1.77f, inset: 0.11f),
            Body(cream, 1.8f, inset: 0.22f));
        steel.Up(0.98f).Box(Width + 0.025f, 0.04f, Depth + 0.025f);

        foreach (var front in pen.FrontAndBack().Select(side => side.At(0, 0, Depth / 2)))
        {
            front.Up(1.07f).Paint(Palette.Steel).Without(Sides.Back).Box(0.53f, 0.53f, 0.05f);
            // The frame runs from 1.07 to 1.6, so its middle is at 1.335. Its face is 0.025 out,
            // and the dial lies 0.003 in front of that.
            front.At(0, 1.335f, 0.028f).Sign(lit: true).Decal(Outline.Rectangle(0.47f, 0.47f, 0.02f), Signs.PumpDial);
            front.At(0, 0.56f, 0.004f).Sign().Decal(Outline.Rectangle(0.49f, 0.7f, 0.03f), Signs.PumpDoor);
        }

        Globe(pen.Up(1.79f));
        // Hose expects X to point into the pump, so the pen at this wall is mirrored. A point at
        // -0.43 in Hose then lies outside, at 0.34 + 0.43 = 0.77.
        Hose(pen.At(Width / 2, 0, 0).Scale(-1, 1, 1));
    }

    public static void Island(Pen pen, float halfLength = 1.35f)
    {
        const float Radius = 0.62f;
        // Cuts the circle in two and pushes the halves apart, which gives a long shape with round
        // ends. With a halfLength of 2.7 a point at x = 0.5 moves to 3.2 and its mirror image to
        // -3.2.
        Vector2[] Plan(float radius) =>
            [.. Outline.Circle(radius, 12).Select(point => point + new Vector2(halfLength * float.Sign(point.X), 0))];

        var kerb = pen.Paint(Palette.Amber.Shaded(0.85f)).Mottled(0.15f);
        var slab = pen.Paint(Palette.Concrete);
        pen.Without(Sides.Bottom).Loft(
            kerb.Section(Plan(Radius), 0),
            kerb.Section(Plan(Radius), IslandHeight - 0.03f),
            slab.Section(Plan(Radius - 0.04f), IslandHeight));

        foreach (var end in pen.Up(IslandHeight).LeftAndRight())
        {
            Bollard(end.At(halfLength + 0.2f, 0, 0).Smooth());
        }
    }

    /// <summary>
    /// The inset counts twice in the width but once in the depth, so the shoulders draw in to a
    /// square: at 0.22 the ring is 0.68 - 0.44 = 0.24 wide and 0.46 - 0.22 = 0.24 deep.
    /// </summary>
    private static Ring Body(Pen pen, float y, float inset = 0) =>
        pen.Section(Outline.Rectangle(Width - (2 * inset), Depth - inset, 0.06f), y);

    private static void Globe(Pen pen)
    {
        const float Radius = 0.23f;
        const int GlobeSides = 12;
        pen.Paint(Palette.Steel).Smooth().Without(Sides.Ends).Lathe(8, (0.11f, 0), (0.07f, 0.04f), (0.08f, 0.1f));
        // The globe's lowest point is 0.07 up while the neck reaches 0.1, so the globe sits in the
        // neck and hides its open end.
        var middle = pen.Up(0.07f + Radius);
        // The turn lays the lathe's axis along Z, which makes a disc 0.15 thick that faces front
        // and back. The emblems lie at 0.078, just off its faces at 0.075.
        middle.Turn(x: 90).Paint(Palette.Red).Smooth(30)
            .Lathe(GlobeSides, (Radius - 0.025f, -0.075f), (Radius, -0.045f), (Radius, 0.045f), (Radius - 0.025f, 0.075f));
        foreach (var side in middle.FrontAndBack())
        {
            side.At(0, 0, 0.078f).Sign(lit: true).Decal(Outline.Circle(Radius - 0.035f, GlobeSides), Signs.Emblem);
        }
    }

    /// <param name="wall">On the ground under a side wall, with X pointing into the pump.</param>
    private static void Hose(Pen wall)
    {
        // Most ends of the tubes are in the wall, in the nozzle or in a wider tube, and need no caps.
        var steel = wall.Paint(Palette.Steel).Smooth();
        var rubber = wall.Paint(Palette.Charcoal);
        steel.Without(Sides.Bottom)
            .Tube([new(0, 1.5f, -0.1f), new(-0.08f, 1.5f, -0.1f), new(-0.13f, 1.42f, -0.1f)], 0.036f, sides: 6);
        rubber.Smooth().Without(Sides.Ends).Tube(
            Paths.Through(
                2,
                new(-0.125f, 1.43f, -0.1f),
                new(-0.27f, 0.95f, -0.09f),
                new(-0.43f, 0.42f, -0.02f),
                new(-0.33f, 0.16f, 0.08f),
                new(-0.17f, 0.4f, 0.12f),
                new(-0.15f, 0.96f, 0.09f)),
            0.026f,
            sides: 5);

        rubber.At(-0.015f, 1.17f, 0.09f).Box(0.05f, 0.2f, 0.13f);
        steel.Without(Sides.Ends)
            .Tube([new(-0.14f, 1.15f, 0.09f), new(-0.11f, 1.26f, 0.09f), new(-0.02f, 1.31f, 0.09f)], 0.017f);
        // This grip spans 0.95 to 1.17 and so covers the hose's end at 0.96 and the spout's start
        // at 1.15. Move the three together, or an open tube end will show.
        wall.At(-0.15f, 0.95f, 0.09f).Turn(z: -3).Paint(Palette.Amber).Box(0.065f, 0.22f, 0.06f);
        steel.Without(Sides.Bottom).Tube(
            [new(-0.13f, 0.98f, 0.09f), new(-0.06f, 1, 0.09f), new(-0.05f, 1.11f, 0.09f), new(-0.12f, 1.14f, 0.09f)],
            0.009f,
            sides: 4);
    }

    /// <summary>
    /// Smoothing comes from the caller's pen. The post draws in over its last 0.04, which bevels
    /// the top edge.
    /// </summary>
    private static void Bollard(Pen pen)
    {
        var (amber, stripe) = (pen.Paint(Palette.Amber), pen.Paint(Palette.Charcoal));
        var post = Outline.Circle(0.075f, 8);
        pen.Without(Sides.Bottom).Loft(
            amber.Section(post, 0),
            stripe.Section(post, 0.5f),
            amber.Section(post, 0.62f),
            amber.Section(post, 0.76f),
            amber.Section(Outline.Circle(0.04f, 8), 0.8f));
    }
}
