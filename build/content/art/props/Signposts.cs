/*
 * Builds four free-standing signs and lamps, each drawn by its own static method that `Models`
 * pairs with the model's name. A method receives a pen standing on the ground and derives further
 * pens from it, so paint, tilt and omitted sides carry over only to what is drawn through the
 * derived pen. Solids come first, and pictures from the `Signs` sheet are then laid a centimetre
 * or two in front of them, so that the surfaces don't flicker.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The signs that stand by themselves.</summary>
internal sealed class Signposts : ModelRecipe
{
    protected override IEnumerable<Model> Models =>
    [
        Model.Of("price_sign", PriceSign),
        Model.Of("billboard", Billboard),
        Model.Of("speed_sign", SpeedSign),
        Model.Of("street_lamp", StreetLamp),
    ];

    private static void PriceSign(Pen pen)
    {
        const float Radius = 1.6f;
        const int Round = 16;
        pen.Paint(Palette.Concrete).Without(Sides.Bottom).Box(2.6f, 0.5f, 0.9f, chamfer: 0.06f);
        foreach (var side in pen.LeftAndRight())
        {
            // The posts can go without ends: they start on the base at 0.5 and stop at 7.7, inside
            // the disc, which reaches from 6.8 to 10.
            side.At(0.85f, 0.5f, 0).Paint(Palette.Cream).Without(Sides.Ends).Box(0.24f, 7.2f, 0.24f);
        }

        pen.Up(3.7f).Paint(Palette.Teal).Box(2.9f, 2.7f, 0.4f, chamfer: 0.08f);
        var emblem = pen.Up(8.4f);
        // Turning lays the cylinder's axis from back to front, and the shift by half its 0.44
        // thickness centres it, which puts its faces at 0.22 on either side.
        emblem.Turn(x: 90).Up(-0.22f).Paint(Palette.Red).Cylinder(Radius, 0.44f, Round);
        foreach (var side in pen.Sign(lit: true).FrontAndBack())
        {
            side.At(0, 5.05f, 0.22f).Decal(2.6f, 2.4f, Signs.Prices);
            side.At(0, 8.4f, 0.24f).Decal(Outline.Circle(Radius - 0.16f, Round), Signs.Emblem);
        }
    }

    /// <summary>Boarded down to the ground, so that it hides whoever stands behind it.</summary>
    private static void Billboard(Pen pen)
    {
        const float Width = 8;
        const float Skirt = 1.7f;
        const float Picture = 3.5f;
        pen.Paint(Palette.Rising(Palette.OldWood, Palette.Wood, Skirt)).Material(Materials.Ribbed)
            .Without(Sides.Ends).Box(Width - 0.4f, Skirt, 0.14f);
        pen.Up(Skirt).Paint(Palette.OldWood).Material(Materials.Ribbed).Box(Width + 0.2f, Picture + 0.2f, 0.24f);
        // The panel is 0.2 larger than the picture each way, so half of that is added to centre
        // it: 1.7 + 0.1 + 1.75 = 3.55.
        pen.At(0, Skirt + 0.1f + (Picture / 2), 0.14f).Sign(lit: true).Decal(Width, Picture, Signs.Billboard);
        foreach (var side in pen.Paint(Palette.OldWood).Without(Sides.Bottom).LeftAndRight())
        {
            side.At((Width / 2) - 0.3f, 0, -0.1f).Box(0.3f, Skirt + Picture + 0.5f, 0.4f);
        }
    }

    private static void SpeedSign(Pen pen)
    {
        var steel = pen.Turn(z: 4).Paint(Palette.Steel);
        steel.Without(Sides.Bottom).Box(0.07f, 2.7f, 0.07f);
        steel.At(0, 1.8f, 0.05f).Box(0.8f, 1, 0.02f);
        steel.At(0, 2.3f, 0.07f).Sign().Decal(0.8f, 1, Signs.Route);
    }

    private static void StreetLamp(Pen pen)
    {
        var steel = pen.Paint(Palette.Teal.Shaded(0.7f));
        pen.Paint(Palette.Concrete).Without(Sides.Bottom).Cylinder(0.26f, 0.6f, sides: 6);
        // Both open ends of the tube are hidden, the lower on the concrete foot at 0.6 and the
        // upper inside the lamp's head.
        steel.Without(Sides.Ends)
            .Tube([new(0, 0.6f, 0), new(0, 5.6f, 0), new(0, 6.2f, 0.5f), new(0, 6.3f, 1.3f)], 0.08f);
        steel.At(0, 6.2f, 1.6f).Box(0.45f, 0.2f, 0.9f, taper: 0.7f);
        pen.At(0, 6.1f, 1.6f).Glow(Palette.CoolLight).Without(Sides.Top).Box(0.35f, 0.1f, 0.75f);
    }
}
