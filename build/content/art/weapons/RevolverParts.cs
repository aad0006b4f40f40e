/*
 * Draws the revolver's parts with a pen, in static methods that Revolver hands to its sockets or
 * calls for its nodes. Frame, Compensator, Stocks and Cylinder draw at the parts' places on the
 * whole gun, whereas Rounds and Hammer draw about their own origin, because their nodes are placed
 * separately. Shared constants tie the bore, the cylinder's axis and the circle of chambers
 * together, so that the top chamber stays in line with the barrel.
 */
using Nexo;
using static ZarnShooter.ContentBuilder.Art.Gunsmith;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A heavy stainless revolver. Each part is drawn where it sits on the whole gun.</summary>
internal static class RevolverParts
{
    public const int Chambers = 6;
    public const float BoreHeight = 0.072f;
    public const float Length = 0.29f;

    /// <summary>The middle of the cylinder's rear face.</summary>
    public static readonly Vector3 CylinderAxis = new(0, BoreHeight - ChamberCircle, 0.042f);

    /// <summary>
    /// From the cylinder's axis to the middle of a chamber. The axis lies this far below the bore,
    /// at 0.072 - 0.015 = 0.057.
    /// </summary>
    private const float ChamberCircle = 0.015f;
    private const float CylinderLength = 0.058f;

    private static readonly Color stainless = Color.FromHex("#d0dae2");

    public static void Frame(Pen pen)
    {
        var steel = pen.Paint(stainless);
        steel.Slab(
            0.026f, 0.004f, (-0.028f, 0.018f), (0.04f, 0.018f), (0.04f, 0.09f), (0.022f, 0.088f), (0.004f, 0.062f),
            (-0.02f, 0.046f));
        steel.Up(0.087f).Bar(0.018f, 0.008f, 0.03f, 0.11f, 0.002f);
        steel.Up(0.026f).Bar(0.022f, 0.011f, 0.036f, 0.11f, 0.003f);
        steel.Slab(
            0.026f, 0.004f, (0.102f, 0.02f), (0.116f, 0.024f), (0.128f, 0.044f), (0.128f, 0.091f), (0.102f, 0.091f));
        TriggerGuard(steel);
        // Shares the cylinder's axis and ends at 0.04, just short of the cylinder's rear face at
        // 0.042, so the two do not touch.
        steel.Up(CylinderAxis.Y).Smooth().Turned(8, (0.012f, 0.028f), (0.019f, 0.04f));
        pen.At(-0.015f, 0.052f, 0).Paint(Blued).Bar(0.005f, 0.009f, 0.008f, 0.026f, 0.002f);
        foreach (var side in pen.LeftAndRight())
        {
            // The blocks reach from 0.0025 to 0.0085 on either side, which leaves a notch 0.005
            // wide, as wide as the front sight's blade.
            side.At(0.0055f, 0.094f, 0).Paint(Blued).Bar(0.006f, 0.009f, 0.026f, 0.038f);
            side.At(0.0055f, 0.095f, 0).Glow(Palette.CoolLight).Bar(0.0022f, 0.0022f, 0.0255f, 0.026f);
        }

        Barrel(steel);
    }

    public static void Compensator(Pen pen)
    {
        var bore = pen.Up(BoreHeight);
        bore.Up(-0.006f).Paint(Gunmetal).Bar(0.028f, 0.046f, 0.262f, Length, 0.008f);
        // Lies just past the end of the steel, because a dark face at exactly Length would share
        // its plane and flicker.
        bore.Paint(Bore).Turned(6, (0.008f, Length + 0.0005f), (0, Length + 0.001f));
        bore.Paint(Bore).Inlay(0.014f, 0, 0.27f, 0.005f, 0.014f);
        bore.Paint(Bore).Inlay(0.014f, 0, 0.281f, 0.005f, 0.014f);
        pen.Paint(Blued).Slab(0.005f, 0, (0.256f, 0.089f), (0.288f, 0.089f), (0.286f, 0.103f), (0.272f, 0.103f));
        pen.Up(0.102f).Glow(Palette.Amber).Bar(0.0056f, 0.005f, 0.268f, 0.284f);
    }

    public static void Stocks(Pen pen) => Grip(pen.Paint(Color.FromHex("#5a2f28")));

    public static void Cylinder(Pen pen)
    {
        const float Radius = 0.0255f;
        // Turned so that the pen's up runs forwards along the gun and its -Z points upwards. A
        // chamber at -ChamberCircle is then above the axis, level with the bore.
        var along = pen.At(CylinderAxis).Turn(x: 90).Paint(Gunmetal.Shaded(1.15f));
        along.Loft(Ring(0, 0.93f, 0), Ring(0.004f, 1, 0), Ring(0.016f, 1, 0), Ring(0.024f, 1, 0.005f),
            Ring(CylinderLength, 1, 0.005f));
        foreach (var chamber in along.Around(Chambers))
        {
            chamber.At(0, -0.0005f, -ChamberCircle).Paint(Bore).Without(Sides.Top).Cylinder(0.0056f, 0.001f, 6);
        }

        pen.At(CylinderAxis).Paint(Palette.Steel).Turned(5, (0.004f, CylinderLength), (0.004f, 0.115f));

        // Every third corner lies between two chambers, and sinks to make a flute.
        Ring Ring(float z, float size, float flute) => along.Section(
            Outline.Circle(1, 3 * Chambers).Select((point, i) => point * ((Radius * size) - (i % 3 == 1 ? flute : 0))),
            z);
    }

    /// <summary>A full load, about the middle of the cases' heads.</summary>
    public static void Rounds(Pen pen)
    {
        foreach (var chamber in pen.Turn(x: 90).Paint(Brass).Smooth().Around(Chambers))
        {
            // The heads begin 0.0015 behind the origin, so they show at the cylinder's rear, while
            // the tips at 0.044 stay within its length of 0.058.
            chamber.At(0, 0, -ChamberCircle).Lathe(5, (0.006f, -0.0015f), (0.005f, 0.032f), (0, 0.044f));
        }
    }

    /// <summary>About its pivot.</summary>
    public static void Hammer(Pen pen) => pen.Paint(Blued).Slab(
        0.009f, 0, (-0.008f, 0), (0.014f, 0), (0.016f, 0.034f), (0.004f, 0.032f), (-0.016f, 0.038f), (-0.018f, 0.033f),
        (-0.004f, 0.022f));

    private static void Barrel(Pen steel)
    {
        steel.Up(BoreHeight).Smooth().Turned(8, (0.013f, 0.128f), (0.013f, 0.262f));
        steel.Up(0.053f).Bar(0.019f, 0.02f, 0.128f, 0.262f, 0.005f);
        steel.Paint(Blued).Inlay(0.0095f, 0.053f, 0.158f, 0.052f, 0.007f);
        steel.Up(0.087f).Paint(Gunmetal).Bar(0.011f, 0.008f, 0.128f, 0.262f);
        for (var vent = 0; vent < 4; vent++)
        {
            // The first number is half the width of the 0.011 rib, so the two have to change
            // together. The vents are set at 0.148, 0.179, 0.21 and 0.241.
            steel.Paint(Bore).Inlay(0.0055f, 0.087f, 0.148f + (vent * 0.031f), 0.02f, 0.003f);
        }
    }
}
