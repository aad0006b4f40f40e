/*
 * Lays flat marks and raised kerbs over the paving whose edges GasStationGround defines. Draw runs
 * its steps from painted lines through stains, cracks and skids to blown sand and gravel, and that
 * order decides what covers what. Kerbs is called separately with a pen of its own. Positions come
 * partly from the road, Forecourt and Apron bounds and partly from fixed coordinates, so a change
 * to the ground's layout moves some marks and leaves others behind.
 */
using static ZarnShooter.ContentBuilder.Art.GasStationGround;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Paint, wear and kerbs on the station's paving. Later marks lie over earlier ones.</summary>
internal static class GasStationMarkings
{
    private const float RoadMiddle = (RoadWest + RoadEast) / 2;

    public static void Draw(Pen pen)
    {
        RoadLines(pen);
        ForecourtLines(pen);
        Wear(pen);
        Drifts(pen);
        Gravel(pen);
    }

    /// <summary>Between the road and the forecourt, with two ways in. They are low enough to walk over.</summary>
    public static void Kerbs(Pen pen)
    {
        const float Height = 0.12f;
        // Spans along Z. The ways in are the gaps between them, from -12 to -3 and from 1 to 8.4.
        foreach (var (from, to) in new[] { (-15f, -12f), (-3f, 1f), (8.4f, 12.4f) })
        {
            // Half the kerb's width of 1.8 is 0.9, so its west side falls exactly on the road's
            // edge.
            var middle = pen.At(RoadEast + 0.9f, 0, (from + to) / 2);
            var (outer, inner) = (Plan(0), Plan(0.2f));
            // The first two sections share an outline and make the upright sides; the last two
            // share a height and make a flat rim 0.2 wide. The bottom is left out because it rests
            // on the ground.
            pen.Without(Sides.Bottom).Loft(
                middle.Paint(Palette.Concrete).Mottled(0.1f).Section(outer, 0),
                middle.Paint(Palette.Concrete).Section(outer, Height),
                middle.Paint(Palette.Clay).Material(Materials.Gritty).Section(inner, Height));

            Vector2[] Plan(float inset) => Outline.Rectangle(1.8f - (2 * inset), to - from - (2 * inset), 0.4f);
        }
    }

    private static void RoadLines(Pen pen)
    {
        const float Stretch = 8;
        // The middle line fills 4 of each 8 metres and so reads as dashes, while the side lines
        // fill the whole stretch and join up. The last stretch starts at 88 and ends at 96.
        for (var z = -80f; z < 96; z += Stretch)
        {
            var middle = pen.At(RoadMiddle, 0, z);
            Marks.Line(middle, Palette.Amber, 0.2f, Stretch / 2);
            foreach (var side in middle.LeftAndRight())
            {
                Marks.Line(side.At(3.5f, 0, 0), Palette.Cream, 0.15f, Stretch);
            }
        }

        Marks.Slow(pen.At(RoadMiddle + 1.8f, 0, -6));
        Marks.Slow(pen.At(RoadMiddle - 1.8f, 0, 8).Turn(y: 180));
    }

    private static void ForecourtLines(Pen pen)
    {
        const float Bay = 3;
        // With the forecourt's east edge at 19, x runs from -1 to 17: seven lines that bound six
        // bays 3 metres wide.
        for (var x = -1f; x < Forecourt.Max.X - 1; x += Bay)
        {
            Marks.Line(pen.At(x, 0, Forecourt.Min.Y + 0.6f), Palette.Cream, 0.12f, 4.8f);
        }

        var joint = Palette.Asphalt;
        // Starts one bay in and stops short of the far edge, so joints fall only inside the slab:
        // x is -1, 2, 5, 8 and 11.
        for (var x = Apron.Min.X + Bay; x < Apron.Max.X; x += Bay)
        {
            Marks.Line(pen.At(x, 0, Apron.Min.Y), joint, 0.04f, Apron.Height);
        }

        for (var z = Apron.Min.Y + 2.5f; z < Apron.Max.Y; z += 2.5f)
        {
            // A line runs along its pen's Z, so a quarter turn makes it cross the apron from west
            // to east.
            Marks.Line(pen.At(Apron.Min.X, 0, z).Turn(y: 90), joint, 0.04f, Apron.Width);
        }

        Marks.Arrow(pen.At(1.2f, 0, -1).Turn(y: 20));
        Marks.Arrow(pen.At(-7, 0, -7.5f).Turn(y: 75));
        Marks.Arrow(pen.At(-7.5f, 0, 6).Turn(y: -90));
    }

    private static void Wear(Pen pen)
    {
        (float X, float Z, float Size)[] stains =
        [
            (-1.4f, 6.6f, 2.2f), (2.4f, 11.2f, 1.8f), (8, 6.4f, 1.6f), (11.4f, 6.9f, 2.4f), (10.5f, 11.5f, 2),
            (-3.6f, 0.4f, 2.2f), (3.5f, -12, 2), (12.5f, -11.5f, 2.2f), (17.5f, -4, 4), (-15.5f, -13, 6.5f),
        ];
        (float X, float Z, float Size)[] cracks =
        [
            (3.5f, -3, 4.5f), (-3, -2.5f, 4), (-5, -11, 5), (12, -5, 5), (-14, 1, 5), (-16, -19, 4), (6, 12, 3),
            (16.5f, 8, 4), (-7, 15, 4), (-14, 24, 5),
        ];
        foreach (var (x, z, size) in stains)
        {
            Marks.Stain(Askew(pen, x, z), size);
        }

        foreach (var (x, z, size) in cracks)
        {
            Marks.Cracks(Askew(pen, x, z), size);
        }

        Marks.Skid(pen.At(-15.5f, 0, 7.5f).Turn(y: 180), 12);
        Marks.Skid(pen.At(-15, 0, -5).Turn(y: 5), 11);
    }

    /// <summary>Sand has blown over the edges of the paving, which hides how straight they are.</summary>
    private static void Drifts(Pen pen)
    {
        Along(new(RoadWest, 0, -44), new(RoadWest, 0, 44));
        // The road's east edge is followed in two pieces, because between them it borders the
        // forecourt and not sand.
        Along(new(RoadEast, 0, -44), new(RoadEast, 0, Forecourt.Min.Y));
        Along(new(RoadEast, 0, Forecourt.Max.Y), new(RoadEast, 0, 44));
        Along(new(RoadEast, 0, Forecourt.Min.Y), new(Forecourt.Max.X, 0, Forecourt.Min.Y));
        Along(new(Forecourt.Max.X, 0, Forecourt.Min.Y), new(Forecourt.Max.X, 0, Forecourt.Max.Y));
        Along(new(RoadEast, 0, Forecourt.Max.Y), new(3, 0, Forecourt.Max.Y));

        void Along(Vector3 from, Vector3 to)
        {
            const float Spacing = 7;
            // Rounding fits whole drifts to the edge: 88 metres gives 12.57, so 13 drifts about
            // 6.8 apart. An edge much shorter than half the spacing would get none.
            var count = (int)MathF.Round(Vector3.Distance(from, to) / Spacing);
            for (var i = 0; i < count; i++)
            {
                // The added half centres each drift in its share of the edge, so none sits on an
                // end point.
                var place = Vector3.Lerp(from, to, (i + 0.5f) / count);
                var chance = Noise.Offset(place, 1);
                // Edges along Z need the quarter turn. The exact comparison holds because both
                // ends are built from the same constant. The sign of the noise turns some drifts
                // end for end.
                var heading = (from.X == to.X ? 90 : 0) + (6 * chance.X) + (chance.Y < 0 ? 180 : 0);
                var width = 2.2f + (0.8f * chance.Z);
                // Takes the sand's own colour at this spot, so the drift blends with the ground
                // beside it. At 9.45 long it overlaps its neighbours.
                Marks.Drift(pen.At(place).Turn(y: heading), SandAt(place), 1.35f * Spacing, width);
            }
        }
    }

    private static void Gravel(Pen pen)
    {
        const int Tries = 90;
        const float Reach = 34;
        const float Size = 5;
        for (var i = 0; i < Tries; i++)
        {
            var place = Noise.Offset(Vector3.UnitX, i) * new Vector3(Reach, 0, Reach);
            // The margin keeps a patch's centre at least 2.5 metres off the paving. Refused tries
            // are dropped, so 90 is an upper limit.
            if (!IsPaved(place, margin: Size / 2))
            {
                Marks.Gravel(Askew(pen, place.X, place.Z), Size * (0.7f + (0.6f * Noise.Share(place, 2))));
            }
        }
    }

    /// <summary>
    /// The angle is drawn from the position itself, so moving a mark also changes its heading.
    /// </summary>
    private static Pen Askew(Pen pen, float x, float z) => pen.At(x, 0, z).Turn(y: 360 * Noise.Share(new(x, 0, z), 1));
}
