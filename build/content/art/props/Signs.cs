/*
 * Maps names to rectangles on one square sheet of signs, given in the sheet's pixels as left, top,
 * width and height. A recipe takes a pen from `Sign` and passes one of the rectangles to `Decal`,
 * so the material and the coordinates belong to the same sheet.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Where each picture lies in textures/signs.svg.</summary>
internal static class Signs
{
    private const float SheetSize = 2048;

    /// <summary>
    /// Neighbours keep 16 pixels between them and 8 to the sheet's edge: this one ends at 408 and
    /// the next begins at 424. A decal should keep its rectangle's proportions, as the billboard
    /// does with 1008 by 440 on 8 by 3.5 metres.
    /// </summary>
    public static UvRect PumpDial => UvRect.In(SheetSize, 8, 8, 400, 400);

    public static UvRect PumpDoor => UvRect.In(SheetSize, 424, 8, 280, 400);

    public static UvRect Emblem => UvRect.In(SheetSize, 720, 8, 296, 296);

    public static UvRect Flammable => UvRect.In(SheetSize, 720, 320, 128, 128);

    public static UvRect CrateStencil => UvRect.In(SheetSize, 8, 424, 256, 96);

    public static UvRect ShopName => UvRect.In(SheetSize, 1032, 8, 1008, 144);

    public static UvRect Brand => UvRect.In(SheetSize, 1032, 168, 1008, 144);

    public static UvRect Billboard => UvRect.In(SheetSize, 1032, 328, 1008, 440);

    public static UvRect Quarantine => UvRect.In(SheetSize, 1032, 784, 464, 232);

    public static UvRect Stripes => UvRect.In(SheetSize, 1512, 784, 528, 64);

    public static UvRect Ice => UvRect.In(SheetSize, 1512, 864, 304, 152);

    public static UvRect Groceries => UvRect.In(SheetSize, 8, 1032, 640, 340);

    public static UvRect Coolers => UvRect.In(SheetSize, 664, 1032, 640, 340);

    public static UvRect ShopDoor => UvRect.In(SheetSize, 1320, 1032, 272, 340);

    public static UvRect Prices => UvRect.In(SheetSize, 8, 1388, 480, 440);

    public static UvRect SodaMachine => UvRect.In(SheetSize, 504, 1388, 220, 440);

    public static UvRect Route => UvRect.In(SheetSize, 740, 1388, 240, 300);

    public static UvRect Freight => UvRect.In(SheetSize, 996, 1388, 600, 150);

    public static UvRect Shelter => UvRect.In(SheetSize, 996, 1554, 600, 200);

    /// <summary>A pen for decals from the sheet, in their own colours.</summary>
    public static Pen Sign(this Pen pen, bool lit = false) =>
        pen.Paint(Color.White).Mottled(0).Material(lit ? Materials.LitSigns : Materials.Signs);
}
