/*
 * Builds the yard's pieces of cover, with `Models` naming each one and giving it a drawing method.
 * `Container` serves two models, so lambdas supply its paint. Every method measures from a pen on
 * the ground at the piece's middle, and draws mirrored parts by looping over opposite sides.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The large, plain things that give cover. Each is long from left to right.</summary>
internal sealed class Yard : ModelRecipe
{
    protected override IEnumerable<Model> Models =>
    [
        Model.Of("container", pen => Container(pen, Palette.Teal)),
        Model.Of("container_red", pen => Container(pen, Palette.Red.Shaded(0.85f))),
        Model.Of("sheet_wall", SheetWall),
        Model.Of("barrier", Barrier),
        Model.Of("dumpster", Dumpster),
    ];

    /// <summary>A concrete road block, three metres long.</summary>
    public static void Barrier(Pen pen)
    {
        // The outline is the block's cross-section, wide at the foot and upright from 0.45 to
        // 0.95. The quarter turn makes its extrusion run from left to right.
        pen.Paint(Palette.Rising(Palette.Concrete.Shaded(0.75f), Palette.Concrete, 0.5f)).Turn(y: 90).Extrude(
            Outline.Of((-0.34f, 0), (0.34f, 0), (0.14f, 0.45f), (0.14f, 0.95f), (-0.14f, 0.95f), (-0.14f, 0.45f)), 3);
        // The stripes cover heights from 0.55 to 0.87, which keeps them on the upright part of the
        // face.
        Array.ForEach(pen.FrontAndBack(), side => side.At(0, 0.71f, 0.15f).Sign().Decal(2.7f, 0.32f, Signs.Stripes));
    }

    private static void Container(Pen pen, Color paint)
    {
        const float Length = 6.1f;
        const float Height = 2.6f;
        const float Depth = 2.4f;
        const float Beam = 0.16f;
        // The ribbed walls are 0.08 smaller than the frame, so the beams stand out by 0.04. Their
        // open top at 2.44 meets the upper frame.
        pen.Paint(Palette.Rising(Color.Lerp(Palette.Rust, paint, 0.3f), paint, Height)).Material(Materials.Ribbed)
            .Without(Sides.Ends).Box(Length - 0.08f, Height - Beam, Depth - 0.08f);
        var frame = pen.Paint(paint.Shaded(0.75f));
        frame.Without(Sides.Bottom).Box(Length, Beam, Depth);
        frame.Up(Height - Beam).Box(Length, Beam, Depth);
        foreach (var side in frame.FrontAndBack())
        {
            // This lies 0.02 in front of the wall and 0.02 behind the frame's edge.
            side.At(0, 1.65f, (Depth / 2) - 0.02f).Sign().Decal(3, 0.75f, Signs.Freight);
            foreach (var end in side.Without(Sides.Ends).LeftAndRight())
            {
                // The two nested loops give four corner posts, each filling the 2.28 between the
                // lower and the upper frame.
                end.At((Length - Beam) / 2, Beam, (Depth - Beam) / 2).Box(Beam, Height - (2 * Beam), Beam);
            }

            side.At((Length / 2) - 0.02f, Height / 2, 0.25f).Turn(y: 90).Paint(Palette.Steel).Decal(0.05f, 2.2f);
        }
    }

    /// <summary>Six metres of odd iron sheets.</summary>
    private static void SheetWall(Pen pen)
    {
        Color[] paints = [Palette.Steel, Palette.Teal, Palette.Concrete, Palette.Steel, Palette.Sandstone];
        foreach (var (index, paint) in paints.Index())
        {
            // The index alone selects the noise, which varies the sheets' heights. A share of 0.5
            // gives 2.55.
            var height = 2.4f + (0.3f * Noise.Share(Vector3.One * index, 1));
            // Sheets are 1.22 wide but 1.2 apart, so they overlap a little. Every second one is
            // set 0.03 forward, which keeps overlapping faces out of the same plane.
            pen.At(1.2f * (index - 2), 0, 0.03f * (index % 2)).Paint(Palette.Rising(Palette.Rust, paint, height))
                .Material(Materials.Ribbed).Without(Sides.Bottom).Box(1.22f, height, 0.06f);
        }

        foreach (var side in pen.Paint(Palette.OldWood).Without(Sides.Bottom).LeftAndRight())
        {
            side.At(3, 0, 0).Box(0.18f, 2.8f, 0.2f);
        }
    }

    private static void Dumpster(Pen pen)
    {
        pen.Paint(Palette.Rising(Palette.Rust, Palette.Cactus, 1)).Material(Materials.Ribbed).Without(Sides.Ends)
            .Box(1.8f, 1.1f, 1.1f, taper: 1.08f);
        pen.Up(1.1f).Paint(Palette.Cactus.Shaded(0.8f)).Box(2.04f, 0.1f, 1.28f);
        foreach (var side in pen.Paint(Palette.Charcoal).Without(Sides.Bottom).LeftAndRight())
        {
            // Two lids lie on the rim at 1.2, each from 0.02 to 0.96 off the middle, leaving a
            // narrow gap between them.
            side.At(0.49f, 1.2f, 0).Box(0.94f, 0.1f, 1.2f, taper: 0.9f);
        }
    }
}
