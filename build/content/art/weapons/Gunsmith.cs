using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// What all guns share. A gun points along Z from the top of its grip, and grip and trigger are in the same place on
/// each, so that one right hand fits them all.
/// </summary>
internal static class Gunsmith
{
    public static readonly Color Gunmetal = Color.FromHex("#77828f");
    public static readonly Color Blued = Color.FromHex("#464c58");
    public static readonly Color Bore = Color.FromHex("#15151a");
    public static readonly Color Brass = Color.FromHex("#e8b84a");

    /// <summary>The middle of the grip, with Y along its rake.</summary>
    public static readonly Placement GripAxis = Placement.At(0, -0.02f, 0).Turned(x: 15);

    /// <summary>A side view, as (forward, up) points, with a width and with its edges bevelled.</summary>
    public static void Slab(this Pen pen, float width, float bevel, params (float Z, float Y)[] side)
    {
        var outline = Outline.Of(side);
        var (inner, half) = (Inset(outline, bevel), width / 2);
        pen.Loft(bevel > 0
            ? [Layer(inner, -half), Layer(outline, bevel - half), Layer(outline, half - bevel), Layer(inner, half)]
            : [Layer(outline, -half), Layer(outline, half)]);

        Ring Layer(Vector2[] points, float x) =>
            new(pen, [.. points.Select(point => pen.Corner(new Vector3(x, point.Y, point.X)))]);
    }

    /// <summary>A box around the pen's Z axis, between two places along it.</summary>
    public static void Bar(this Pen pen, float width, float height, float from, float to, float chamfer = 0) =>
        pen.At(0, 0, from).Turn(x: 90).Prism(Outline.Rectangle(width, height, chamfer), to - from);

    /// <summary>Something turned about the pen's Z axis.</summary>
    public static void Turned(this Pen pen, int sides, params (float Radius, float Z)[] profile) =>
        pen.Turn(x: 90).Lathe(sides, profile);

    /// <summary>A flat mark on both flanks, this far from the middle: a slot, a port, a stripe.</summary>
    public static void Inlay(this Pen pen, float flank, float y, float z, float length, float height)
    {
        const float Proud = 0.0004f;
        foreach (var side in pen.LeftAndRight())
        {
            side.At(flank + Proud, y, z).Scale(1, height / 2, length / 2)
                .Face(new Vector3(0, -1, -1), new Vector3(0, 1, -1), new Vector3(0, 1, 1), new Vector3(0, -1, 1));
        }
    }

    public static void Grip(Pen pen)
    {
        (float Y, float Width, float Depth, float Forward)[] sections =
        [
            (-0.052f, 0.03f, 0.048f, -0.002f), (-0.044f, 0.035f, 0.054f, -0.002f), (0, 0.033f, 0.048f, 0),
            (0.028f, 0.028f, 0.042f, 0.002f), (0.05f, 0.028f, 0.056f, -0.006f),
        ];
        var along = pen.At(GripAxis.Position).Turn(GripAxis.Rotation).Smooth();
        along.Loft([.. sections.Select(section => along.At(0, section.Y, section.Forward)
            .Ring(Outline.Rectangle(section.Width, section.Depth, 0.009f)))]);
    }

    public static void TriggerGuard(Pen pen) => pen.Tube(
        [new(0, -0.006f, 0.02f), new(0, -0.01f, 0.06f), new(0, -0.007f, 0.088f), new(0, 0.006f, 0.098f),
            new(0, 0.028f, 0.098f)],
        _ => Outline.Ellipse(0.008f, 0.003f, 4));

    /// <summary>Adds the trigger, which turns about its top.</summary>
    public static Model AddTrigger(Model gun)
    {
        var trigger = gun.Add("Trigger", new Vector3(0, 0.026f, 0.058f));
        trigger.Pen.Paint(Palette.Steel)
            .Slab(0.007f, 0, (-0.004f, 0), (0.006f, 0), (0.004f, -0.016f), (0.011f, -0.03f), (-0.002f, -0.018f));
        return trigger;
    }

    private static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var winding = MathF.Sign(outline.Select((point, i) => Vector2.Cross(point, Point(i + 1))).Sum());
        return [.. outline.Select((point, i) =>
        {
            var (before, after) = (Inward(i - 1), Inward(i));
            return point + ((before + after) * distance / Math.Max(0.5f, 1 + Vector2.Dot(before, after)));
        })];

        Vector2 Point(int index) => outline[(index + outline.Length) % outline.Length];

        Vector2 Inward(int edge)
        {
            var along = Vector2.Normalize(Point(edge + 1) - Point(edge));
            return new Vector2(-along.Y, along.X) * winding;
        }
    }
}
