namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Fences of any length. Each starts at the pen and runs to its right, with the outside in front.</summary>
internal static class Fences
{
    private const float Height = 2.6f;
    private const float PostSpacing = 4;

    public static void ChainLink(Pen pen, float length)
    {
        var steel = pen.Paint(Palette.Rising(Palette.Rust, Palette.Steel.Shaded(0.8f), Height));
        var bays = (int)MathF.Ceiling(length / PostSpacing);
        for (var i = 0; i < bays; i++)
        {
            steel.At(length * i / bays, 0, 0.06f).Without(Sides.Bottom).Cylinder(0.075f, Height + 0.25f, sides: 4);
        }

        steel.Without(Sides.Ends).Tube([new(0, Height, 0.06f), new(length, Height, 0.06f)], 0.045f, sides: 3);
        steel.Material(Materials.ChainLink)
            .Face(Vector3.Zero, new(0, Height, 0), new(length, Height, 0), new(length, 0, 0));
    }

    /// <summary>The fence across a road: a notice, and concrete blocks behind it.</summary>
    public static void RoadBlock(Pen pen, float length)
    {
        ChainLink(pen, length);
        var middle = pen.At(length / 2, 0, 0);
        middle.At(0, 1.2f, -0.02f).Paint(Palette.Steel).Box(2.6f, 1.3f, 0.04f);
        middle.At(0, 1.85f, -0.06f).Turn(y: 180).Sign().Decal(2.6f, 1.3f, Signs.Quarantine);
        foreach (var side in middle.LeftAndRight())
        {
            Yard.Barrier(side.At(2.5f, 0, 0.6f).Turn(y: -5));
            side.At(1.05f, 2.5f, 0).Glow(Palette.Red.Shaded(1.5f)).Without(Sides.Bottom).Box(0.22f, 0.3f, 0.22f);
        }
    }
}
