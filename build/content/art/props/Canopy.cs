/*
 * Builds the canopy from boxes, lofts and decals around a pen on the ground in its middle. Draw
 * sets the roof at Ceiling and then works by symmetry: a foot to each side, a leg to the front and
 * back of each foot, and two lamps to each leg.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The roof over the pumps. It stands on two pairs of splayed legs, each in the middle of an island.</summary>
internal sealed class Canopy : ModelRecipe
{
    private const float Width = 18;
    private const float Depth = 9;
    private const float Ceiling = 4.6f;
    private const float Fascia = 1.05f;
    private const float LegSpread = 4.6f;

    protected override IEnumerable<Model> Models => [Model.Of("canopy", Draw)];

    private static void Draw(Pen pen)
    {
        Roof(pen.Up(Ceiling));
        foreach (var foot in pen.LeftAndRight().Select(side => side.At(LegSpread, 0, 0)))
        {
            foot.Paint(Palette.Red).Without(Sides.Bottom).Box(0.6f, 1.1f, 0.8f, chamfer: 0.06f);
            // The beam's top is at Ceiling, against the roof, so that face is left out.
            foot.Up(Ceiling - 0.25f).Paint(Palette.Teal).Without(Sides.Top).Box(0.4f, 0.25f, Depth - 1);
            foreach (var half in foot.FrontAndBack())
            {
                // The leg leans out from 0.17 at the top of the base, 1.1 up, to 1.7 under the
                // beam at 4.35. Both ends touch other parts and need no caps.
                half.Paint(Palette.Cream).Without(Sides.Ends).Loft(
                    half.Paint(Palette.Cream).At(0, 1.1f, 0.17f).Ring(Outline.Rectangle(0.34f, 0.3f)),
                    half.At(0, Ceiling - 0.25f, 1.7f).Ring(Outline.Rectangle(0.26f, 0.4f)));
                foreach (var side in half.LeftAndRight())
                {
                    side.At(2.1f, Ceiling - 0.08f, 2.3f).Glow(Palette.CoolLight).Without(Sides.Top).Box(2, 0.08f, 0.5f);
                }
            }
        }
    }

    private static void Roof(Pen pen)
    {
        const float Corner = 0.5f;
        var cream = pen.Paint(Palette.Cream);
        var red = pen.Glow(Palette.Red.Shaded(0.85f));
        pen.Loft(
            Edge(cream, 0, inset: 0.3f),
            Edge(pen.Glow(Palette.Amber), 0),
            Edge(red, 0.08f),
            Edge(cream, Fascia - 0.14f),
            Edge(cream, Fascia, inset: -0.12f),
            Edge(pen.Paint(Palette.Concrete), Fascia + 0.05f, inset: 0.2f));

        var middle = pen.Up(Fascia / 2).Sign(lit: true);
        foreach (var (index, side) in middle.Around(4).Index())
        {
            // Even sides face along Z and lie Depth / 2 = 4.5 out, odd ones Width / 2 = 9. The
            // extra 0.02 keeps the sign in front of the fascia.
            side.At(0, 0, ((index % 2 == 0 ? Depth : Width) / 2) + 0.02f).Decal(5.6f, 0.8f, Signs.Brand);
        }

        // The inset counts at both edges: 0.3 gives 17.4 by 8.4, and a negative one makes the ring
        // stand out.
        static Ring Edge(Pen pen, float y, float inset = 0) =>
            pen.Section(Outline.Rectangle(Width - (2 * inset), Depth - (2 * inset), Corner), y);
    }
}
