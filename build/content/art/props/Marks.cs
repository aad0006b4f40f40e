using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What lies flat on the ground, from textures/marks.svg. A picture's top points forward.</summary>
internal static class Marks
{
    private const float SheetSize = 1024;
    private const float Lift = 0.004f;

    private static UvRect Blot => UvRect.In(SheetSize, 0, 0, 256, 256);

    public static void Stain(Pen pen, float size) => Lay(pen, Palette.Charcoal.Shaded(0.6f), 0.6f, size, size, Blot);

    /// <summary>Bare, stony earth that shows through the sand.</summary>
    public static void Gravel(Pen pen, float size)
    {
        Lay(pen, Palette.Sandstone, 0.4f, size, 0.7f * size, Blot);
        Lay(pen, Palette.OldWood, 0.8f, 3.6f, 1.15f, UvRect.In(SheetSize, 512, 860, 512, 164));
    }

    /// <summary>Blown sand, long from left to right.</summary>
    public static void Drift(Pen pen, Color sand, float length, float width) =>
        Lay(pen, sand, 1, length, width, UvRect.In(SheetSize, 256, 0, 768, 256));

    public static void Cracks(Pen pen, float size) =>
        Lay(pen, Palette.Charcoal.Shaded(0.5f), 0.8f, size, size, UvRect.In(SheetSize, 0, 256, 512, 512));

    /// <summary>The tracks of a car that came from the front and braked.</summary>
    public static void Skid(Pen pen, float length) =>
        Lay(pen, Palette.Charcoal.Shaded(0.5f), 0.6f, 3.2f, length, UvRect.In(SheetSize, 512, 256, 256, 512));

    public static void Arrow(Pen pen) =>
        Lay(pen, Palette.Cream, 0.85f, 1.5f, 3, UvRect.In(SheetSize, 768, 256, 256, 512));

    public static void Slow(Pen pen) =>
        Lay(pen, Palette.Cream, 0.85f, 2.8f, 2.4f, UvRect.In(SheetSize, 0, 860, 512, 164));

    /// <summary>Worn paint that starts at the pen and goes forward.</summary>
    public static void Line(Pen pen, Color paint, float width, float length) =>
        Lay(pen.At(0, 0, length / 2).Turn(y: 90), paint, 1, length, width, UvRect.In(SheetSize, 16, 800, 992, 32));

    private static void Lay(Pen pen, Color color, float opacity, float width, float length, UvRect picture) =>
        pen.Up(Lift).Turn(x: -90, y: 180).Material(Materials.Marks).Paint(color with { A = opacity })
            .Decal(width, length, picture);
}
