namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A cross-section, and the pen that draws the band from it to the next.</summary>
internal sealed record Ring(Pen Pen, Corner[] Corners);

/// <summary>Solids made by skinning a row of cross-sections. Every other solid is one of these.</summary>
internal static class Lofts
{
    /// <summary>
    /// Joins rings of equally many points and caps both ends. The rings may run either way and be wound either way.
    /// Each band takes its paint and material from the ring that it starts at; this pen draws nothing itself but
    /// decides, by hiding its bottom or top, whether the first or last cap is left out.
    /// </summary>
    public static void Loft(this Pen pen, params IReadOnlyList<Ring> rings)
    {
        if (rings.Count < 2 || rings.Any(ring => ring.Corners.Length != rings[0].Corners.Length))
        {
            throw new ArgumentException("A loft needs two or more rings with the same number of points.");
        }

        var first = rings[0] with { Corners = [.. rings[0].Corners.Reverse()] };
        var last = rings[^1];
        List<Ring> walls = [.. rings.Zip(rings.Skip(1), Band).SelectMany(band => band)];

        // A closed surface that is inside out has a negative volume.
        var origin = first.Corners[0].Position;
        var volume = walls.Append(first).Append(last)
            .Sum(face => Vector3.Dot(Polygon.Middle(face.Corners) - origin, Polygon.Area(face.Corners)));

        walls.AddRange(pen.Hides(Sides.Bottom) ? [] : [first]);
        walls.AddRange(pen.Hides(Sides.Top) ? [] : [last]);
        foreach (var (drawer, corners) in walls)
        {
            drawer.Emit(volume < 0 ? corners.Reverse() : corners);
        }
    }

    /// <summary>Spins a profile of radii at heights about Y.</summary>
    public static void Lathe(this Pen pen, int sides, params (float Radius, float Y)[] profile) =>
        pen.Loft([.. profile.Select(step => pen.Section(Outline.Circle(step.Radius, sides), step.Y))]);

    /// <summary>Raises a ground plan along Y.</summary>
    public static void Prism(this Pen pen, Vector2[] plan, float height) =>
        pen.Loft(pen.Section(plan, 0), pen.Section(plan, height));

    /// <summary>Gives a shape in X and Y, which may be concave, a thickness along Z, half to each side.</summary>
    public static void Extrude(this Pen pen, Vector2[] shape, float depth)
    {
        pen.Without(Sides.None).Loft(Layer(-depth / 2), Layer(depth / 2));

        Ring Layer(float z) => new(pen, [.. shape.Select(point => pen.Corner(new Vector3(point, z)))]);
    }

    public static void Tube(this Pen pen, IReadOnlyList<Vector3> path, float radius, int sides = 5) =>
        pen.Tube(path, _ => Outline.Circle(radius, sides));

    /// <summary>Sweeps along a path, without twisting, the outline given for each of its points.</summary>
    public static void Tube(this Pen pen, IReadOnlyList<Vector3> path, Func<int, Vector2[]> outlineAt)
    {
        var (frame, heading) = (Quaternion.Identity, Vector3.UnitY);
        List<Ring> rings = [];
        for (var i = 0; i < path.Count; i++)
        {
            var next = Vector3.Normalize(Leg(i - 1) + Leg(i));
            (frame, heading) = (Quaternion.Concatenate(frame, Swing.Between(heading, next)), next);
            var section = outlineAt(i).Select(point => Vector3.Transform(new Vector3(point.X, 0, point.Y), frame));
            rings.Add(new Ring(pen.Without(Sides.None), [.. section.Select(point => pen.Corner(path[i] + point))]));
        }

        pen.Loft(rings);

        Vector3 Leg(int from) =>
            from < 0 || from == path.Count - 1 ? Vector3.Zero : Vector3.Normalize(path[from + 1] - path[from]);
    }

    /// <summary>A ring over the pen. Unlike <c>Up(y).Ring(...)</c>, each height is roughened apart.</summary>
    public static Ring Section(this Pen pen, IEnumerable<Vector2> outline, float y) =>
        new(pen, [.. outline.Select(point => pen.Corner(new Vector3(point.X, y, point.Y)))]);

    private static IEnumerable<Ring> Band(Ring near, Ring far) => near.Corners.Select((corner, i) =>
    {
        var next = (i + 1) % near.Corners.Length;
        return near with { Corners = [corner, near.Corners[next], Far(next), Far(i)] };

        Corner Far(int index) => far.Corners[index] with { Color = near.Pen.ColorOf(far.Corners[index].Position) };
    });
}
