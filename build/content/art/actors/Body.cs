using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Draws a dressed person from the neck down.</summary>
internal sealed class Body(Figure figure, Outfit outfit)
{
    private const int LimbSides = 6;

    // From afar a limb is a few pixels wide, and two sides of it are as good as three. Farther still, one is.
    private const int FarLimbSides = 4;
    private const int FarthestLimbSides = 3;
    private const float ClothThickness = 0.011f;

    private static readonly (float Y, float Width, float Depth)[] trunk =
    [
        (0.95f, 0.385f, 0.26f), (1.07f, 0.325f, 0.22f), (1.22f, 0.36f, 0.25f), (1.4f, 0.41f, 0.25f),
        (1.475f, 0.37f, 0.17f), (1.52f, 0.14f, 0.12f),
    ];

    // Farthest away, the chest is within a centimetre of a straight line from the waist to the shoulders.
    private static readonly (float Y, float Width, float Depth)[] farthestTrunk = [.. trunk[..2], .. trunk[3..]];

    private static readonly (float Y, float Radius)[] arm =
        [(1.41f, 0.062f), (1.19f, 0.05f), (1.13f, 0.047f), (1.06f, 0.053f), (0.86f, 0.032f)];

    private static readonly (float Y, float Radius)[] leg =
        [(0.9f, 0.088f), (0.78f, 0.098f), (0.57f, 0.074f), (0.5f, 0.071f), (0.4f, 0.074f), (0.07f, 0.046f)];

    // From afar a limb keeps its rings at the joints and the ends. What swells between them is about a centimetre,
    // little more than a pixel at 5 m, and the top of the thigh lies under the shirt's tatters.
    private static readonly (float Y, float Radius)[] farArm = [arm[0], arm[2], arm[4]];

    private static readonly (float Y, float Radius)[] farLeg = [leg[1], leg[3], leg[5]];

    private readonly Pen pen = figure.Model.Pen.Mottled(outfit.Grime);
    private readonly int sides = figure.Likeness switch
    {
        Likeness.Near => LimbSides,
        Likeness.Far => FarLimbSides,
        _ => FarthestLimbSides,
    };

    private bool IsNear => figure.Likeness == Likeness.Near;

    /// <summary>The weights are straight between the trunk's rings, so that what lies on it stays on it.</summary>
    public Pen Trunk => pen.Bind(point => new Weights(
        (figure.Hips, (trunk[1].Y - point.Y) / (trunk[1].Y - trunk[0].Y)),
        (figure.Spine, Math.Min(
            (point.Y - trunk[0].Y) / (trunk[1].Y - trunk[0].Y), (trunk[2].Y - point.Y) / (trunk[2].Y - trunk[1].Y))),
        (figure.Chest, (point.Y - trunk[1].Y) / (trunk[2].Y - trunk[1].Y))));

    public void Draw()
    {
        var shirt = Trunk.Paint(Palette.Rising(outfit.Shirt.Shaded(0.5f), outfit.Shirt, 1.4f));
        var drawn = figure.Likeness == Likeness.Farthest ? farthestTrunk : trunk;
        Ring[] rings = [.. drawn.Select(ring => shirt.Section(Slice(ring.Width, ring.Depth), ring.Y))];
        rings[0] = Edge(shirt, Slice(trunk[0].Width, trunk[0].Depth), trunk[0].Y);
        pen.Without(Sides.Ends).Loft(rings);

        // Farthest away, the thighs hide the seat's curve, and the shirt its top.
        var seat = pen.Bind(figure.Hips).Paint(outfit.Trousers);
        pen.Without(Sides.Top).Loft(figure.Likeness == Likeness.Farthest
            ? [seat.Section(Slice(0.2f, 0.15f), 0.79f), seat.Section(Slice(0.355f, 0.235f), 0.97f)]
            :
            [
                seat.Section(Slice(0.2f, 0.15f), 0.79f), seat.Section(Slice(0.355f, 0.235f), 0.88f),
                seat.Section(Slice(0.32f, 0.21f), 1.02f),
            ]);

        pen.BindAlong(0.03f, figure.Chest, figure.Neck, figure.Head).Paint(outfit.Skin.Shaded(0.8f))
            .Without(Sides.Ends).Lathe(sides, (0.064f, 1.47f), (0.05f, 1.54f), (0.056f, 1.63f));

        foreach (var limb in figure.Arms)
        {
            var shoulder = At(limb).Bind(figure.Chest).At(-0.08f, 1.425f, 0).Turn(z: 65);
            var cuff = limb.Side < 0 ? outfit.Cuffs.Left : outfit.Cuffs.Right;
            Clothe(limb, shoulder, arm, IsNear ? arm : farArm, outfit.Shirt, cuff);
            var hand = At(limb).Bind(limb.End).Up(limb.End.Origin.Y).Scale(outfit.Hands).Paint(outfit.Skin);
            if (IsNear)
            {
                Hand(hand);
            }
            else
            {
                Mitten(hand);
            }
        }

        foreach (var limb in figure.Legs)
        {
            var hip = At(limb).Bind(figure.Hips).At(-0.01f, 0.99f, 0);
            var hem = limb.Side < 0 ? outfit.Hems.Left : outfit.Hems.Right;
            Clothe(limb, hip, leg, IsNear ? leg : farLeg, outfit.Trousers, hem);
            Shoe(At(limb).Bind(limb.End));
        }
    }

    /// <summary>Lays a strip on the front of the trunk or, with a turned pen, on its back. Rows go upwards.</summary>
    /// <param name="layer">From 1: a higher one lies over a lower.</param>
    public static void Patch(Pen on, int layer, params (float Y, float From, float To)[] rows)
    {
        const float LayerHeight = 0.004f;
        foreach (var (low, high) in rows.Zip(rows.Skip(1)))
        {
            on.Face(Point(low.From, low.Y), Point(low.To, low.Y), Point(high.To, high.Y), Point(high.From, high.Y));
        }

        Vector3 Point(float x, float y) =>
            new(x, y, (Sample([.. trunk.Select(ring => (ring.Y, ring.Depth))], y) / 2) + (layer * LayerHeight));
    }

    private static Vector2[] Slice(float width, float depth) => Outline.Rectangle(width, depth, depth * 0.28f);

    private static float Sample((float Y, float Value)[] profile, float y)
    {
        var rising = profile.OrderBy(step => step.Y).ToArray();
        var (from, to, share) = Ease.Locate(y, [.. rising.Select(step => step.Y)]);
        return float.Lerp(rising[from].Value, rising[to].Value, share);
    }

    private Pen At(Limb limb) => pen.Scale(limb.Side, 1, 1).At(Math.Abs(limb.Upper.Origin.X), 0, 0);

    /// <summary>Where cloth ends. Every other corner hangs down as a tatter.</summary>
    private Ring Edge(Pen cloth, Vector2[] outline, float y) => new(cloth, [
        .. outline.Select(point => new Vector3(point.X, y, point.Y)).Select((point, i) =>
            cloth.Corner(point with { Y = y - (i % 2 * outfit.Tatters * (0.5f + Noise.Share(point, i))) })),
    ]);

    /// <summary>One closed skin: cloth down to its edge, back up inside it, and bare from there on.</summary>
    /// <param name="root">Where it starts, inside the trunk and bound to it, so that no gap opens as it swings.</param>
    /// <param name="profile">The limb's shape, which sizes the cloth's edge.</param>
    /// <param name="steps">The rings to draw: the profile's, or fewer of them.</param>
    private void Clothe(
        Limb limb, Pen root, (float Y, float Radius)[] profile, (float Y, float Radius)[] steps, Color color, float edge)
    {
        const float JointBlend = 0.06f;
        var bound = At(limb).BindAlong(JointBlend, limb.Upper, limb.Lower, limb.End);
        var cloth = bound.Paint(Palette.Rising(color.Shaded(0.72f), color, profile[0].Y));
        var skin = bound.Paint(outfit.Skin);
        var girth = Sample(profile, edge);
        pen.Without(Sides.Ends).Loft([
            root.Paint(color).Ring(Outline.Circle(0.055f, sides)),
            .. steps.Where(step => step.Y > edge)
                .Select(step => cloth.Section(Outline.Circle(step.Radius + ClothThickness, sides), step.Y)),
            Edge(cloth, Outline.Circle(girth + (1.5f * ClothThickness), sides), edge),
            .. steps.Where(step => step.Y < edge).Prepend((Y: edge + ClothThickness, Radius: girth))
                .Select(step => skin.Section(Outline.Circle(step.Radius * outfit.Flesh, sides), step.Y)),
        ]);
    }

    private static void Hand(Pen wrist)
    {
        wrist.Loft(
            wrist.Section(Outline.Rectangle(0.046f, 0.042f), 0.012f),
            wrist.Section(Outline.Rectangle(0.084f, 0.044f), -0.035f),
            wrist.Section(Outline.Rectangle(0.088f, 0.032f), -0.085f));
        for (var finger = -1.5f; finger < 2; finger++)
        {
            Finger(wrist.At(finger * 0.022f, -0.08f, 0).Turn(x: 8, z: finger * 7), 0.1f - (0.01f * Math.Abs(finger)));
        }

        Finger(wrist.At(-0.025f, -0.03f, -0.005f).Turn(x: 20, z: -48), 0.085f);
    }

    /// <summary>
    /// The hand's outline, fingers closed: the way it reads from afar. Its top is inside the forearm. Farthest away,
    /// the knuckles are left out: they are within a centimetre of a straight line from the palm to the fingertips.
    /// </summary>
    private void Mitten(Pen wrist)
    {
        var knuckles = wrist.At(0, 0, -0.012f).Section(Outline.Rectangle(0.076f, 0.022f), -0.14f);
        wrist.Without(Sides.Bottom).Loft([
            wrist.Section(Outline.Rectangle(0.046f, 0.042f), 0.012f),
            wrist.Section(Outline.Rectangle(0.084f, 0.044f), -0.035f),
            .. figure.Likeness == Likeness.Farthest ? (Ring[])[] : [knuckles],
            wrist.At(0, 0, -0.026f).Section(Outline.Rectangle(0.05f, 0.01f), -0.178f),
        ]);
    }

    private static void Finger(Pen knuckle, float length) => knuckle.Without(Sides.Ends).Loft(
        knuckle.Section(Outline.Circle(0.016f, 3), 0),
        knuckle.At(0, 0, -0.004f).Section(Outline.Circle(0.015f, 3), -0.65f * length),
        knuckle.At(0, 0, -0.3f * length).Section(Outline.Circle(0, 3), -length));

    /// <summary>Farthest away, the sole is a trapezoid: its curve is less than a pixel off.</summary>
    private void Shoe(Pen foot)
    {
        var sole = figure.Likeness == Likeness.Farthest
            ? Outline.Of((0.042f, Gait.Toe), (0.05f, Gait.Heel), (-0.05f, Gait.Heel), (-0.042f, Gait.Toe))
            : Outline.Of(
                (0.03f, Gait.Toe), (0.058f, 0.11f), (0.044f, Gait.Heel),
                (-0.044f, Gait.Heel), (-0.058f, 0.11f), (-0.03f, Gait.Toe));
        var leather = foot.Paint(outfit.Shoes);
        foot.Loft(
            foot.Paint(outfit.Shoes.Shaded(0.7f)).Section(sole, 0),
            leather.Section(sole, 0.045f),
            leather.Section(sole.Select(point => new Vector2(point.X, Math.Min(point.Y, point.Y * 0.35f))), 0.115f));
    }
}
