using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Draws a skull with a hinged jaw, and offers its flat front for a face.</summary>
internal sealed class Head(Figure figure, Outfit outfit)
{
    /// <summary>Where the lips meet, measured like all else here from the top of the neck.</summary>
    public const float Mouth = 0.04f;

    private const float Front = 0.105f;

    // Larger than life, so that a face still reads from across the forecourt.
    private const float Size = 1.14f;

    private static readonly Color throat = Color.FromHex("#3a0f14");

    private readonly Pen pen = figure.Model.Pen.Bind(figure.Head).At(figure.Head.Origin).Scale(Size);

    /// <summary>A pen on the face, at the height of the top of the neck. A higher layer lies over a lower.</summary>
    public Pen Face(int layer = 1) => pen.At(0, 0, Front + (layer * 0.002f));

    public void Draw()
    {
        // Hair and caps cover the crown, which a bald head shows.
        var skin = pen.Mottled(outfit.Grime / 2).Paint(outfit.Skin);
        var isFarthest = figure.Likeness == Likeness.Farthest;

        // Farthest away, the cheeks are within a centimetre of a straight line from the temples to the mouth.
        Ring[] skull =
        [
            .. outfit.Hair is null && outfit.Cap is null ? [Slice(skin, 0.245f, 0.1f, 0.12f, 0.06f)] : (Ring[])[],
            Slice(skin, 0.21f, 0.17f, 0.2f, 0.098f),
            Slice(skin, 0.16f, 0.185f, 0.215f, Front),
            .. isFarthest ? (Ring[])[] : [Slice(skin, 0.09f, 0.18f, 0.205f, Front)],
            Slice(pen.Paint(throat), Mouth, 0.145f, 0.17f, Front),
        ];
        pen.Loft(skull);

        // Only the front of the jaw drops, and the cheeks stretch after it.
        var lips = figure.Head.Origin + (Size * new Vector3(0, Mouth / 2, Front - 0.01f));
        var jaw = skin.Bind(point => new Weights((point.Y < lips.Y || point.Z > lips.Z ? figure.Jaw : figure.Head, 1)));
        pen.Loft(Slice(jaw, -0.022f, 0.09f, 0.09f, 0.1f), Slice(jaw.Paint(throat), Mouth, 0.145f, 0.15f, Front));

        var nose = skin.At(0, 0, Front).Paint(outfit.Skin.Shaded(0.9f));
        nose.Without(Sides.Top).Loft(
            nose.Section(Outline.Of((-0.02f, 0), (0, 0.028f), (0.02f, 0)), 0.072f),
            nose.Section(Outline.Circle(0, 3), 0.135f));
        foreach (var side in skin.LeftAndRight())
        {
            side.At(0.085f, 0.11f, -0.005f).Turn(z: -80).Scale(1, 1, 0.6f).Without(Sides.Bottom)
                .Cone(0.034f, 0.03f, isFarthest ? 3 : 4);
        }

        if (outfit.Hair is { } hair)
        {
            Hair(pen.Mottled(0.2f).Paint(hair));
        }

        if (outfit.Cap is { } cap)
        {
            Cap(pen.Paint(cap));
        }
    }

    private static Ring Slice(Pen on, float y, float width, float depth, float front) =>
        on.At(0, 0, front - (depth / 2)).Section(Outline.Rectangle(width, depth, width * 0.18f), y);

    private static void Cap(Pen cloth)
    {
        cloth.Loft(
            Slice(cloth, 0.178f, 0.21f, 0.24f, 0.117f),
            Slice(cloth, 0.235f, 0.19f, 0.22f, 0.108f),
            Slice(cloth, 0.272f, 0.11f, 0.13f, 0.065f));
        cloth.At(0, 0.182f, 0.11f).Turn(x: -8)
            .Prism(Outline.Of((-0.085f, -0.01f), (-0.06f, 0.09f), (0.06f, 0.09f), (0.085f, -0.01f)), 0.01f);
    }

    private void Hair(Pen hair)
    {
        // From the right temple round the nape to the left one.
        float[] line = [0.178f, 0.175f, 0.11f, 0.06f, 0.085f, 0.1f, 0.16f, 0.212f];
        var outline = Outline.Rectangle(0.2f, 0.228f, 0.036f);
        var edge = outline.Select((point, i) => hair.Corner(new Vector3(point.X, line[i], point.Y - 0.005f)));
        List<Ring> rings = [new(hair, [.. edge]), Slice(hair, 0.218f, 0.188f, 0.222f, 0.106f)];
        if (outfit.Cap is null)
        {
            rings.Add(Slice(hair.Rough(0.008f, 1), 0.262f, 0.12f, 0.15f, 0.08f));
        }

        pen.Without(outfit.Cap is null ? Sides.Bottom : Sides.Ends).Loft(rings);
    }
}
