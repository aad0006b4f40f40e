namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The everyday solids. All but the sphere stand on the pen and grow along its Y.</summary>
internal static class Solids
{
    /// <param name="chamfer">Cut from every edge: 44 triangles in place of 12.</param>
    /// <param name="taper">The size of the top as a share of the base.</param>
    public static void Box(this Pen pen, float width, float height, float depth, float chamfer = 0, float taper = 1)
    {
        // An end that is hidden lies against something, and needs no chamfer either.
        List<Ring> rings = chamfer > 0 && !pen.Hides(Sides.Bottom) ? [End(0), Wall(chamfer)] : [Wall(0)];
        rings.AddRange(chamfer > 0 && !pen.Hides(Sides.Top) ? [Wall(height - chamfer), End(height)] : [Wall(height)]);
        pen.Loft(rings);

        float Size(float y) => float.Lerp(1, taper, y / height);

        Ring Wall(float y) => pen.Section(Outline.Rectangle(width * Size(y), depth * Size(y), chamfer), y);

        Ring End(float y) =>
            pen.Section(Outline.Rectangle((width * Size(y)) - (2 * chamfer), (depth * Size(y)) - (2 * chamfer)), y);
    }

    public static void Cylinder(this Pen pen, float radius, float height, int sides = 8) =>
        pen.Cone(radius, height, sides, radius);

    public static void Cone(this Pen pen, float radius, float height, int sides = 8, float topRadius = 0) =>
        pen.Lathe(sides, (radius, 0), (topRadius, height));

    /// <summary>A ball around the pen.</summary>
    public static void Sphere(this Pen pen, float radius, int sides = 8, int bands = 4) => pen.Lathe(
        sides,
        [
            .. Enumerable.Range(0, bands + 1)
                .Select(band => float.SinCosPi((float)band / bands))
                .Select(turn => (radius * turn.SinPi, -radius * turn.CosPi)),
        ]);

    /// <summary>A boulder of about this size, its foot sunk a little into the ground.</summary>
    public static void Rock(this Pen pen, float width, float height, float depth, int seed, int sides = 6) =>
        pen.Scale(width, height, depth).Rough(0.09f, seed).Without(Sides.Bottom)
            .Lathe(sides, (0.44f, -0.1f), (0.52f, 0.36f), (0.33f, 0.84f), (0, 0.98f));
}
