/*
 * Draws the rifle's parts with a pen, at their places on the whole gun, in static methods that
 * Rifle hands to its sockets or calls for the bolt. Body puts together the receiver, handguard,
 * rail, grip and barrel, and the other public methods draw the parts that have nodes of their own.
 * Parts meet by overlapping or by sharing heights such as BoreHeight and RailHeight, so moving one
 * often means checking its neighbours.
 */
using Nexo;
using static ZarnShooter.ContentBuilder.Art.Gunsmith;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A battle rifle in an olive chassis. Each part is drawn where it sits on the whole gun.</summary>
internal static class RifleParts
{
    public const float BoreHeight = 0.062f;
    public const float Length = 0.63f;

    /// <summary>
    /// The top of the receiver, on which both the rail and the sight's foot are based.
    /// </summary>
    private const float RailHeight = 0.086f;

    private static readonly Color chassis = Color.FromHex("#a3b585");

    public static void Body(Pen pen)
    {
        Receiver(pen);
        Handguard(pen);
        Rail(pen.Up(RailHeight));
        Grip(pen.Paint(Blued));
        TriggerGuard(pen.Paint(Blued));

        var bore = pen.Up(BoreHeight).Paint(Gunmetal).Smooth();
        // Both ends are left open because they are hidden: the handguard reaches to 0.43 and the
        // flash hider begins at 0.565.
        bore.Without(Sides.Top | Sides.Bottom).Turned(8, (0.012f, 0.42f), (0.0095f, 0.575f));
        bore.Up(-0.022f).Paint(Blued).Turned(6, (0.008f, 0.42f), (0.008f, 0.5f));

        var post = pen.At(0, BoreHeight, 0.5f).Paint(Blued);
        post.Up(-0.008f).Bar(0.026f, 0.05f, -0.012f, 0.012f, 0.008f);
        post.Slab(0.007f, 0, (-0.012f, 0.015f), (0.012f, 0.015f), (0.004f, 0.05f), (-0.004f, 0.05f));
        post.Up(0.052f).Glow(Palette.Amber).Bar(0.005f, 0.005f, -0.004f, 0.004f);
    }

    public static void Magazine(Pen pen)
    {
        pen.Paint(Gunmetal).Slab(
            0.028f, 0.003f, (0.108f, 0.03f), (0.174f, 0.03f), (0.178f, -0.04f), (0.192f, -0.104f),
            (0.126f, -0.118f), (0.112f, -0.048f));
        // The middle of the magazine's lower edge, which runs from (0.126, -0.118) to (0.192,
        // -0.104). It rises 0.014 over 0.066, or 12 degrees, hence the tilt.
        var lower = pen.At(0, -0.111f, 0.159f).Turn(x: -12);
        lower.Paint(Palette.Amber).Bar(0.033f, 0.009f, -0.037f, 0.037f, 0.002f);
        foreach (var z in (float[])[-0.018f, 0, 0.018f])
        {
            lower.Paint(Blued).Inlay(0.014f, 0.045f, z, 0.005f, 0.066f);
        }

        // The top cartridge. Its axis is 0.004 above the magazine's upper edge, so it shows in the
        // mouth when the magazine is out.
        pen.Up(0.034f).Paint(Brass).Smooth().Turned(5, (0.006f, 0.112f), (0.006f, 0.15f), (0, 0.172f));
    }

    public static void FlashHider(Pen pen)
    {
        var bore = pen.Up(BoreHeight);
        bore.Paint(Blued).Turned(8, (0.0105f, 0.565f), (0.015f, 0.575f), (0.015f, Length));
        bore.Paint(Bore).Turned(6, (0.008f, Length + 0.0005f), (0, Length + 0.001f));
        // An eight-sided tube with corners at 0.015 has its flats at 0.015 * cos(22.5°), about
        // 0.0139, from the axis, and the slots lie on those.
        bore.Paint(Bore).Inlay(0.0139f, 0, 0.594f, 0.009f, 0.011f);
        bore.Paint(Bore).Inlay(0.0139f, 0, 0.613f, 0.009f, 0.011f);
    }

    /// <summary>An open reflex sight, which hides little of what is behind it.</summary>
    public static void Sight(Pen pen)
    {
        var foot = pen.At(0, RailHeight + 0.006f, 0.09f);
        foot.Paint(Blued).Slab(0.032f, 0.003f, (-0.036f, 0), (0.036f, 0), (0.036f, 0.013f), (-0.026f, 0.013f));
        var hood = foot.Up(0.028f).Paint(Gunmetal);
        var outer = Outline.Rectangle(0.038f, 0.036f, 0.008f);
        var inner = Outline.Rectangle(0.031f, 0.029f, 0.006f);
        var along = hood.Turn(x: 90);
        // One prism for each side of the frame, between matching corners of the two outlines, so
        // the middle stays open to look through. The outlines need equally many corners in the
        // same order, and the remainder closes the loop from the last to the first.
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            along.Up(0.01f).Prism([outer[i], outer[next], inner[next], inner[i]], 0.024f);
        }

        hood.Glow(Color.FromHex("#ff5a3c")).Bar(0.003f, 0.003f, 0.02f, 0.022f);
        foot.At(-0.016f, 0.007f, -0.008f).Turn(z: 90).Paint(Palette.Amber).Cylinder(0.005f, 0.004f, 6);
    }

    public static void Stock(Pen pen)
    {
        foreach (var height in (float[])[0.066f, 0.036f])
        {
            // Both ends are buried, the front one in the receiver, which starts at -0.064, and the
            // rear one in the butt.
            pen.Up(height).Paint(Palette.Steel).Smooth().Turned(6, (0.007f, -0.25f), (0.007f, -0.05f));
        }

        pen.Up(0.074f).Paint(Blued).Bar(0.036f, 0.028f, -0.235f, -0.135f, 0.009f);
        pen.Paint(chassis).Slab(
            0.032f, 0.004f, (-0.27f, 0.084f), (-0.238f, 0.084f), (-0.22f, 0.026f), (-0.252f, -0.045f),
            (-0.27f, -0.045f));
        pen.Up(0.02f).Paint(Blued).Bar(0.036f, 0.136f, -0.284f, -0.27f, 0.008f);
    }

    /// <summary>The cocking handle, on the side that the player sees.</summary>
    public static void Bolt(Pen pen) => pen.At(-0.018f, 0.069f, 0.155f).Turn(z: 90).Paint(Palette.Steel).Smooth()
        .Lathe(6, (0.004f, 0), (0.004f, 0.012f), (0.0075f, 0.016f), (0.006f, 0.026f));

    private static void Receiver(Pen pen)
    {
        pen.Paint(Gunmetal).Slab(
            0.038f, 0.007f, (-0.056f, 0.04f), (0.2f, 0.04f), (0.2f, RailHeight), (-0.034f, RailHeight),
            (-0.056f, 0.072f));
        pen.Paint(chassis).Slab(
            0.046f, 0.004f, (-0.064f, 0.056f), (-0.064f, 0.03f), (-0.04f, 0.022f), (0.096f, 0.022f), (0.102f, -0.002f),
            (0.182f, 0.002f), (0.2f, 0.026f), (0.2f, 0.056f));
        // Inlays take half the width of the slab they lie on: 0.019 for the steel's 0.038, and
        // 0.023 for the chassis's 0.046. A slab that is made wider would swallow them.
        pen.Paint(Bore).Inlay(0.019f, 0.069f, 0.115f, 0.1f, 0.008f);
        pen.Paint(chassis.Shaded(0.72f)).Inlay(0.023f, 0.026f, 0.142f, 0.058f, 0.024f);
        pen.Paint(Palette.Amber).Inlay(0.019f, 0.068f, 0.005f, 0.036f, 0.005f);
        foreach (var z in (float[])[-0.04f, 0.03f, 0.075f])
        {
            // A pin runs from one side right through to the other. At 0.049 it is longer than the
            // chassis is wide, so 0.0015 stands out at either end.
            pen.At(0.0245f, 0.042f, z).Turn(z: 90).Paint(Blued).Cylinder(0.004f, 0.049f, 6);
        }
    }

    private static void Handguard(Pen pen)
    {
        var along = pen.Up(0.056f).Turn(x: 90).Paint(chassis);
        along.Loft(
            along.Section(Outline.Rectangle(0.05f, 0.06f, 0.012f), 0.2f),
            along.Section(Outline.Rectangle(0.05f, 0.06f, 0.012f), 0.415f),
            along.Section(Outline.Rectangle(0.038f, 0.05f, 0.01f), 0.43f));
        // A band slightly larger than the handguard, covering the joint at 0.2 where that meets
        // the receiver.
        pen.Up(0.056f).Paint(Blued).Bar(0.054f, 0.064f, 0.194f, 0.206f, 0.013f);
        for (var slot = 0; slot < 5; slot++)
        {
            pen.Paint(Bore).Inlay(0.025f, 0.063f, 0.234f + (slot * 0.039f), 0.026f, 0.01f);
        }
    }

    private static void Rail(Pen pen)
    {
        const float Pitch = 0.024f;
        pen.Up(0.002f).Paint(Blued).Bar(0.017f, 0.005f, -0.03f, 0.41f);
        for (var z = -0.022f; z < 0.41f; z += Pitch)
        {
            // A tooth fills half the pitch, so teeth and gaps are 0.012 each. The underside is
            // left out because it is sunk in the bar.
            pen.At(0, 0.003f, z).Paint(Gunmetal).Without(Sides.Bottom).Box(0.021f, 0.005f, Pitch / 2);
        }
    }
}
