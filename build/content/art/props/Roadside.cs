/*
 * Draws a road and a power line forward along the pen's Z by repeating one piece at equal steps.
 * The caller's pen decides where they start and which way they run.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The road and what runs beside it. Each piece starts at the pen and goes forward.</summary>
internal static class Roadside
{
    public static void Road(Pen pen, float length)
    {
        const float Width = 7;
        const float Stretch = 8;
        // The length is rounded up to whole stretches: 20 gives three of them, 24 long. Zero draws
        // nothing.
        for (var start = 0f; start < length; start += Stretch)
        {
            var middle = pen.At(0, 0, start + (Stretch / 2));
            Strip(middle.Paint(Palette.Asphalt).Mottled(0.06f), Width, Stretch);
            // Half a stretch of paint, centred, leaves gaps of 4 between dashes. The lift of 0.02
            // keeps the paint from flickering against the asphalt.
            Strip(middle.Up(0.02f).Paint(Palette.Amber), 0.18f, Stretch / 2);
            foreach (var side in middle.Up(0.02f).Paint(Palette.Cream).LeftAndRight())
            {
                Strip(side.At((Width / 2) - 0.35f, 0, 0), 0.14f, Stretch);
            }
        }
    }

    public static void PowerLine(Pen pen, int poles, float spacing)
    {
        const float ArmHeight = 7;
        const float ArmReach = 0.95f;
        for (var i = 0; i < poles; i++)
        {
            var foot = pen.At(0, 0, i * spacing).Paint(Palette.OldWood);
            foot.Without(Sides.Bottom).Cone(0.16f, ArmHeight + 0.7f, sides: 5, topRadius: 0.11f);
            foot.Up(ArmHeight).Box((2 * ArmReach) + 0.3f, 0.14f, 0.12f);
            foreach (var end in foot.LeftAndRight().Select(side => side.At(ArmReach, ArmHeight + 0.14f, 0)))
            {
                end.Paint(Palette.Teal).Cone(0.07f, 0.2f, sides: 4);
                // Each wire runs on to the next pole, so the last has none: three poles carry two
                // spans.
                if (i < poles - 1)
                {
                    var wire = Paths.Hanging(new(0, 0.15f, 0), new(0, 0.15f, spacing), sag: 0.9f, pieces: 5);
                    end.Paint(Palette.Charcoal).Tube(wire, 0.028f, sides: 3);
                }
            }
        }
    }

    private static void Strip(Pen pen, float width, float length) => pen.Turn(x: -90).Decal(width, length);
}
