/*
 * Builds a tanker and a bus from plain solids and the shared pieces of `VehicleParts`. Both
 * methods place parts along the forward axis with the origin near the middle, and hand a moved pen
 * to each helper, which then measures from there. Wheel positions, arches, noses and decals are
 * separate numbers that have to agree, so moving one part usually means moving its partners.
 */
using static ZarnShooter.ContentBuilder.Art.VehicleParts;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The vehicles that are big enough to hide a crowd.</summary>
internal sealed class Trucks : ModelRecipe
{
    private const float Width = 2.5f;
    private const float WheelRadius = 0.56f;

    protected override IEnumerable<Model> Models => [Model.Of("tanker", Tanker), Model.Of("bus", Bus)];

    private static void Tanker(Pen pen)
    {
        // The chassis hangs low and is closed, so that no legs show under it.
        var iron = pen.Paint(Palette.Charcoal);
        iron.At(0, 0.12f, -0.3f).Without(Sides.Bottom).Box(Width - 0.9f, 1.2f, 10.2f);
        pen.At(0, 0.35f, -0.1f).Paint(Palette.Steel).Material(Materials.Ribbed).Box(Width - 0.1f, 0.75f, 3.4f);
        // The last axle has to stay under the cab's arch: the cab's pen is at 3 and its arch at
        // 1.35, which together give 4.35.
        foreach (var forward in new[] { -4.3f, -3, 4.35f })
        {
            Axle(pen.At(0, 0, forward), Width, WheelRadius, tread: 0.45f);
        }

        // The mudguard is centred between the two rear axles, and its underside at 1.12 just
        // clears the wheels, whose tops are at 1.9 × 0.56 = 1.06.
        pen.At(0, 1.12f, -3.65f).Paint(Palette.Red).Box(Width + 0.05f, 0.1f, 2.8f);
        pen.At(0, 0.5f, -5.45f).Paint(Palette.Steel).Box(Width, 0.3f, 0.14f);
        pen.At(0, 0.65f, -5.53f).Turn(y: 180).Sign().Decal(Width, 0.3f, Signs.Stripes);
        Tank(pen.At(0, 2.25f, -1.7f));
        Cab(pen.At(0, 0, 3));
    }

    private static void Tank(Pen pen)
    {
        const float Radius = 1.22f;
        const float Half = 3.4f;
        const int Round = 12;
        // After this turn the pen's up axis runs along the truck, so the heights given to the
        // hoops are distances from the tank's middle.
        var along = pen.Turn(x: 90).Smooth(35);
        var (cream, red) = (along.Paint(Palette.Cream), along.Paint(Palette.Red));
        // The rings must follow each other from one end to the other. They lie at -3.75, -3.4,
        // -2.8, 2.8, 3.4 and 3.75, and the narrower first and last ones give the tank its sloping
        // ends.
        along.Loft(
            Hoop(cream, 0.6f, -Half - 0.35f),
            Hoop(red, 1, -Half),
            Hoop(cream, 1, 0.6f - Half),
            Hoop(red, 1, Half - 0.6f),
            Hoop(cream, 1, Half),
            Hoop(cream, 0.6f, Half + 0.35f));

        // A twelve-sided tank is nearer to its axis at the flats than at the corners, so the
        // lettering and the hatches are placed by the outline's first point and not by the radius.
        // One side is 2 × 1.22 × sin 15° = 0.63 long, which is also the lettering's height.
        var flat = Outline.Circle(Radius, Round)[0].Y;
        foreach (var side in pen.LeftAndRight())
        {
            side.Turn(y: 90).At(0, 0, flat + 0.02f).Sign().Decal(4.4f, 0.63f, Signs.Brand);
        }

        foreach (var end in pen.FrontAndBack())
        {
            end.At(0, flat, 1.5f).Paint(Palette.Steel).Without(Sides.Bottom).Cylinder(0.34f, 0.2f, sides: 6);
        }

        pen.Turn(y: 180).At(0, 0, Half + 0.37f).Sign().Decal(Outline.Star(0.5f, 0.5f, 2), Signs.Flammable);

        static Ring Hoop(Pen pen, float share, float y) => pen.Section(Outline.Circle(share * Radius, Round), y);
    }

    private static void Cab(Pen pen)
    {
        var red = pen.Paint(Palette.Rising(Palette.Rust, Palette.Red, 1.4f));
        Body(
            red,
            Width - 0.2f,
            [(-0.85f, 0.45f), .. Arch(1.35f, 0.45f, 0.72f), (2.4f, 0.45f), (2.4f, 1.3f), (-0.85f, 1.3f)]);
        red.Up(1.3f).Without(Sides.Ends).Box(Width - 0.2f, 0.65f, 1.7f);
        red.At(0, 1.3f, 1.6f).Without(Sides.Bottom).Box(1.6f, 0.62f, 1.6f, chamfer: 0.14f);
        // The box below has no top and the cabin's plan has cut corners, so this upward-facing
        // sheet closes what would stay open around the pillars.
        red.Up(1.95f).Turn(x: -90).Decal(Width - 0.2f, 1.7f);
        Cabin(red.Up(1.95f), new Vector2(Width - 0.2f, 1.7f), new Vector2(2.05f, 1.4f), 0.75f);
        Nose(pen.At(0, 0.5f, 2.4f), Width - 0.2f, Palette.Cream);
        pen.At(0, 1.35f, 2.41f).Paint(Palette.Steel).Material(Materials.Ribbed).Decal(1.2f, 0.85f);
        pen.At(1.05f, 1.3f, -0.98f).Paint(Palette.Steel).Without(Sides.Bottom).Cylinder(0.09f, 2.2f, sides: 5);
    }

    /// <summary>Sunk to its rims.</summary>
    private static void Bus(Pen pen)
    {
        const int Windows = 7;
        const float Length = 8.4f;
        // Replacing the pen sinks and tilts everything that follows, wheels and windows included.
        // A part drawn before this line would stand straight.
        pen = pen.Up(-0.2f).Turn(z: 2.5f);
        var paint = pen.Paint(Palette.Rising(Palette.Rust, Palette.Amber.Shaded(0.9f), 1.3f));
        var roof = pen.Paint(Palette.Cream);
        pen.Without(Sides.Bottom).Loft(
            Deck(paint, 0.3f),
            Deck(pen.Paint(Palette.Charcoal), 1.3f),
            Deck(paint, 1.42f),
            Deck(roof, 2.7f),
            Deck(roof, 2.98f, inset: 0.2f),
            Deck(roof, 3.1f, inset: 0.7f));
        // The bonnet starts 0.2 inside the body, at 4.0, and ends at 5.5, where the nose is put.
        paint.At(0, 0.3f, (Length / 2) + 0.55f).Without(Sides.Bottom).Box(2.1f, 1.35f, 1.5f, chamfer: 0.2f);
        Nose(pen.At(0, 0.55f, (Length / 2) + 1.3f), 1.8f, Palette.Cream);
        Nose(pen.At(0, 0.55f, -Length / 2).Turn(y: 180), Width - 0.3f, Palette.Red);
        Axle(pen.At(0, 0, -2.3f), Width + 0.1f, WheelRadius);
        Axle(pen.At(0, 0, 4.5f), Width - 0.1f, WheelRadius);

        var panes = pen.Up(1.75f).Paint(Palette.Rising(Glass, Glass.Shaded(1.9f), 0.8f)).Mottled(0.45f).Up(0.4f);
        foreach (var side in panes.LeftAndRight())
        {
            for (var i = 0; i < Windows; i++)
            {
                // `Windows / 2` is a whole-number division giving 3, so the seven panes run from
                // -3.36 to 3.36 around the middle. An even count would sit off centre.
                side.Turn(y: 90).At(1.12f * (i - (Windows / 2)), 0, (Width / 2) + 0.02f).Decal(0.94f, 0.78f);
            }

            // Runs once for each side, so both ends get two panes, each from 0.05 to 1.05 off the
            // centre line.
            Array.ForEach(side.FrontAndBack(), end => end.At(0.55f, 0, (Length / 2) + 0.02f).Decal(1, 0.78f));
        }

        static Ring Deck(Pen pen, float y, float inset = 0) =>
            pen.Section(Outline.Rectangle(Width - (2 * inset), Length - (2 * inset), 0.14f), y);
    }
}
