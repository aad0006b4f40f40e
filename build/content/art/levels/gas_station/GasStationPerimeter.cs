namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The ring of fences and crags around the station, and the unseen wall that follows the same line.</summary>
internal static class GasStationPerimeter
{
    // Far above a double jump from the top of the price sign.
    private const float WallHeight = 30;
    private const float WallThickness = 3;

    /// <summary>Clockwise from the north-west; each says what runs from it to the next.</summary>
    private static readonly (float X, float Z, Action<Pen, float> Draw)[] corners =
    [
        (-33, 20, Fences.ChainLink), (-20, 30, Fences.RoadBlock), (-10, 30, Fences.ChainLink),
        (25, 30, Fences.ChainLink), (33, 20, Fences.ChainLink), (33, 2, Ridge), (32, -19, Ridge), (21, -33, Ridge),
        (5, -36, Ridge), (-10, -35, Fences.RoadBlock), (-20, -35, Ridge), (-32, -24, Ridge),
        (-33, -12, Fences.ChainLink),
    ];

    public static void Draw(Model perimeter)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (pen, length) = Stretch(perimeter.Add($"Stretch {i + 1}").Pen, i);
            corners[i].Draw(pen, length);
        }
    }

    /// <summary>Slabs that overlap past every corner; the ring is convex, so they never reach into it.</summary>
    public static void Boundary(Pen pen)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (start, length) = Stretch(pen, i);
            start.At(length / 2, 0, WallThickness / 2).Box(length + WallThickness, WallHeight, WallThickness);
        }
    }

    /// <summary>The same as <see cref="Draw"/> in one mesh, but without the wire, which lets shots through.</summary>
    public static void Solids(Pen pen)
    {
        var perimeter = new Model("Perimeter");
        Draw(perimeter);
        foreach (var face in perimeter.Tree.SelectMany(node => node.Faces))
        {
            if (face.Material != Materials.ChainLink)
            {
                pen.Emit(face.Corners);
            }
        }
    }

    /// <returns>A pen at a corner, with the next corner on its right and the desert in front.</returns>
    private static (Pen Pen, float Length) Stretch(Pen pen, int index)
    {
        var (from, to) = (corners[index], corners[(index + 1) % corners.Length]);
        var way = new Vector2(to.X - from.X, to.Z - from.Z);
        return (pen.At(from.X, 0, from.Z).Turn(y: -float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))), way.Length());
    }

    private static void Ridge(Pen pen, float length)
    {
        const float Spacing = 5.4f;
        const float Depth = 6;

        // How far a crag's flat side is from its middle, as a share of its depth.
        const float Flat = 0.42f;
        var count = (int)MathF.Ceiling(length / Spacing);
        for (var i = 0; i < count; i++)
        {
            var seed = (int)(length * 100) + i;
            var chance = Noise.Offset(Vector3.One, seed);
            var place = pen.At(length * (i + 0.5f) / count, 0, Depth * Flat).Turn(y: 9 * chance.X);
            Desert.Crag(place, 1.55f * Spacing, 4.8f + (2.2f * chance.Y), Depth, seed);
        }
    }
}
