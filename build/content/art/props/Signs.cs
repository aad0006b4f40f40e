using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Where each picture lies in textures/signs.svg.</summary>
internal static class Signs
{
    private const float SheetSize = 1024;

    public static UvRect PumpDial => UvRect.In(SheetSize, 8, 8, 400, 400);

    public static UvRect PumpDoor => UvRect.In(SheetSize, 424, 8, 280, 400);

    public static UvRect Emblem => UvRect.In(SheetSize, 720, 8, 296, 296);

    public static UvRect Flammable => UvRect.In(SheetSize, 720, 320, 128, 128);

    public static UvRect CrateStencil => UvRect.In(SheetSize, 8, 424, 256, 96);

    /// <summary>A pen for decals from the sheet, in their own colours.</summary>
    public static Pen Sign(this Pen pen, bool lit = false) =>
        pen.Paint(Color.White).Mottled(0).Material(lit ? Materials.LitSigns : Materials.Signs);
}
