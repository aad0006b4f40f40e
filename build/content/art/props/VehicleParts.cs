using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What all vehicles are put together from. A vehicle faces forward.</summary>
internal static class VehicleParts
{
    public static readonly Color Glass = Color.FromHex("#27324a");

    /// <summary>Two wheels whose outer faces are the track apart, on an axle over the pen.</summary>
    public static void Axle(Pen pen, float track, float radius, float tread = 0.26f)
    {
        foreach (var hub in pen.LeftAndRight().Select(side => side.At(track / 2, radius * 0.9f, 0).Turn(y: 90)))
        {
            hub.Turn(x: -90).Paint(Palette.Charcoal).Smooth().Cylinder(radius, tread);
            hub.At(0, 0, 0.01f).Paint(Palette.Steel).Decal(Outline.Circle(radius / 2, 6));
        }
    }

    /// <summary>A body from its side view: points of a distance forward and a height.</summary>
    public static void Body(Pen pen, float width, params (float Forward, float Up)[] profile) =>
        pen.Turn(y: -90).Extrude(Outline.Of(profile), width);

    /// <summary>The points of a side view that lead forward over a wheel.</summary>
    public static (float, float)[] Arch(float forward, float sill, float radius) =>
    [
        (forward - radius, sill),
        (forward - (radius / 2), sill + radius),
        (forward + (radius / 2), sill + radius),
        (forward + radius, sill),
    ];

    /// <summary>Glass all round, under a roof on four pillars. The pen's paint is theirs.</summary>
    public static void Cabin(Pen pen, Vector2 floor, Vector2 roof, float height)
    {
        const float Pillar = 0.08f;
        var low = pen.Paint(Palette.Rising(Glass, Glass.Shaded(1.9f), height)).Section(Plan(floor), 0).Corners;
        var high = pen.Paint(Glass.Shaded(1.9f)).Section(Plan(roof), height).Corners;
        var painted = pen.Section(Plan(floor), 0).Corners.Zip(pen.Section(Plan(roof), height).Corners).ToArray();
        for (var i = 0; i < low.Length; i++)
        {
            // The outline's cut corners are the pillars, and its sides the panes.
            var next = (i + 1) % low.Length;
            pen.Face(i % 2 == 0
                ? [painted[i].First, painted[next].First, painted[next].Second, painted[i].Second]
                : [low[i], low[next], high[next], high[i]]);
        }

        pen.Up(height).Box(roof.X, 0.07f, roof.Y, taper: 0.88f);

        static Vector2[] Plan(Vector2 size) => Outline.Rectangle(size.X, size.Y, Pillar);
    }

    /// <summary>A grille between two lamps, over a bumper that lies on the pen.</summary>
    public static void Nose(Pen pen, float width, Color lamp)
    {
        pen.Paint(Palette.Steel).Without(Sides.Back).Box(width + 0.06f, 0.15f, 0.2f);
        pen.At(0, 0.32f, 0.01f).Paint(Palette.Charcoal).Decal(width * 0.52f, 0.2f);
        foreach (var side in pen.LeftAndRight())
        {
            side.At(width * 0.38f, 0.32f, 0.01f).Paint(lamp).Decal(Outline.Circle(0.12f, 6));
        }
    }
}
