/*
 * Builds barrels and a crate, each standing on the pen and centred on it. Barrel is one loft of
 * eight-sided hoops with a cap and a warning sign added. Crate repeats a post, two rails, boards
 * and a brace around four sides, then lays boards on top.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What stands about in the yard.</summary>
internal sealed class Cargo : ModelRecipe
{
    protected override IEnumerable<Model> Models =>
    [
        Model.Of("barrel", pen => Barrel(pen, Palette.Teal)),
        Model.Of("barrel_red", pen => Barrel(pen, Palette.Red)),
        Model.Of("crate", Crate),
    ];

    public static void Barrel(Pen pen, Color paint)
    {
        const int Staves = 8;
        const float Radius = 0.3f;
        const float Rib = Radius + 0.018f;
        var body = pen.Paint(Palette.Rising(Palette.Rust, paint, 0.3f)).Smooth(40);
        var band = body.Paint(Palette.Cream);
        var rim = body.Paint(paint.Shaded(0.7f));
        // The last hoop drops back from 0.9 to 0.87, which sinks the lid below the rim. The cap
        // stands on the lid at that same height.
        pen.Without(Sides.Bottom).Loft(
            Hoop(body, Radius, 0),
            Hoop(rim, Radius, 0.27f),
            Hoop(body, Rib, 0.295f),
            Hoop(band, Radius, 0.32f),
            Hoop(rim, Radius, 0.58f),
            Hoop(body, Rib, 0.605f),
            Hoop(body, Radius, 0.63f),
            Hoop(rim, Radius, 0.86f),
            Hoop(rim, Rib, 0.9f),
            Hoop(body, Radius - 0.025f, 0.87f));
        pen.At(0.15f, 0.87f, 0.05f).Paint(Palette.Steel).Cylinder(0.04f, 0.025f, sides: 5);

        // The middle of a stave lies nearer the axis than Radius, at about 0.3 x cos 22.5° =
        // 0.277. Placed by Radius, the sign would float in front of the barrel.
        var flat = Outline.Circle(Radius, Staves)[0].Y;
        var diamond = Outline.Of((0, 0.09f), (0.09f, 0), (0, -0.09f), (-0.09f, 0));
        pen.At(0, 0.45f, flat + 0.004f).Sign().Decal(diamond, Signs.Flammable);

        static Ring Hoop(Pen pen, float radius, float y) => pen.Section(Outline.Circle(radius, Staves), y);
    }

    /// <summary>A cube of one metre: planks in a braced frame.</summary>
    public static void Crate(Pen pen)
    {
        const int Planks = 4;
        const float Beam = 0.11f;
        const float Inner = 1 - (2 * Beam);
        // The centre line of the beams: 0.445 plus half a beam, 0.055, puts their outer faces at
        // 0.5.
        const float Edge = (1 - Beam) / 2;
        var frame = pen.Paint(Palette.OldWood.Shaded(1.15f)).Mottled(0.12f);
        foreach (var side in frame.Around(4))
        {
            side.At(Edge, 0, Edge).Without(Sides.Bottom).Box(Beam, 1, Beam);
            // The lower rail stands on the ground, and the boards close it in behind.
            var rail = side.At(0, 0, Edge).Without(Sides.Left | Sides.Right);
            rail.Without(Sides.Left | Sides.Right | Sides.Bottom | Sides.Back).Box(Inner, Beam, Beam);
            rail.Up(1 - Beam).Box(Inner, Beam, Beam);
            Boards(side.At(0, 0.5f, 0.46f));
            // Moving down by half the brace's length after the turn centres it on the side. At
            // 1.12 it is a little longer than the opening's diagonal, 0.78 x 1.414 = 1.10, so its
            // open ends run into the frame.
            side.At(0, 0.5f, 0.47f).Turn(z: 45).Up(-0.56f).Without(Sides.Ends | Sides.Back).Box(0.1f, 1.12f, 0.04f);
        }

        Boards(pen.Up(0.97f).Turn(x: -90));
        foreach (var side in pen.FrontAndBack())
        {
            side.At(0, 0.5f, 0.496f).Turn(z: -4).Sign().Decal(0.42f, 0.16f, Signs.CrateStencil);
        }

        static void Boards(Pen middle)
        {
            const float Height = Inner / Planks;
            for (var i = 0; i < Planks; i++)
            {
                // Each darkens towards its lower edge, which draws the gaps without any faces.
                var paint = Palette.Rising(Palette.Wood.Shaded(0.75f), Palette.Wood, Height);
                // Paint comes before the second Up because the colour rises from where the pen is
                // then, the plank's lower edge. The planks start at -0.39, -0.195, 0 and 0.195
                // from the middle.
                middle.Up((i * Height) - (Inner / 2)).Paint(paint).Mottled(0.18f).Up(Height / 2).Decal(Inner, Height);
            }
        }
    }
}
