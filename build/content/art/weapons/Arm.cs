/*
 * Builds one arm's bones under the weapon bone and draws its skin into the shared hands mesh, then
 * poses it for each moment of a clip. The constructor stores the finger bones in the order of the
 * shapes, and Take pairs them with a HandPose's bends by position alone. The left arm is the right
 * one mirrored in X. Take needs the gun placed first, because the wrist hangs from it.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// A hand in a fingerless glove, its sleeve and their bones. It is modelled flat, from the wrist along Z, palm down.
/// The forearm hangs from the wrist, so that a clip need only say where the hand is.
/// </summary>
internal sealed class Arm
{
    /// <summary>
    /// Bones in each digit. HandPose.Squeezing counts past the thumb with it: index 3 + 1 = 4 is
    /// the index finger's middle joint. The constructor builds its chains of three by hand, so the
    /// two must agree.
    /// </summary>
    public const int Joints = 3;

    private static readonly Color glove = Color.FromHex("#666a70");
    private static readonly Color padding = Color.FromHex("#b58a4c");
    private static readonly Color skin = Color.FromHex("#c99877");
    private static readonly Color sleeve = Color.FromHex("#4a8580");

    // Of the right hand, from the thumb to the little finger.
    private static readonly (string Name, Vector3 Root, float Radius, float[] Lengths)[] shapes =
    [
        ("Thumb", new(-0.021f, -0.007f, 0.02f), 0.0115f, [0.042f, 0.032f, 0.027f]),
        ("Index", new(-0.03f, 0, 0.085f), 0.0098f, [0.042f, 0.026f, 0.022f]),
        ("Middle", new(-0.01f, 0, 0.087f), 0.01f, [0.045f, 0.028f, 0.023f]),
        ("Ring", new(0.01f, 0, 0.085f), 0.0096f, [0.042f, 0.026f, 0.022f]),
        ("Little", new(0.029f, -0.001f, 0.081f), 0.0088f, [0.035f, 0.022f, 0.02f]),
    ];

    /// <summary>
    /// Thumb to little finger, root to tip, 15 in all. Zip in Take stops at the shorter list
    /// without an error, so a pose with too few bends leaves the last joints as they were.
    /// </summary>
    private readonly List<Model> knuckles = [];
    private readonly Model hand;
    private readonly Model forearm;
    private readonly Vector3 elbow;

    /// <param name="side">1 for the right arm and -1 for the left.</param>
    /// <param name="elbow">The point that the sleeve runs towards, from the eye.</param>
    public Arm(Model mesh, Model parent, int side, Vector3 elbow)
    {
        var prefix = side > 0 ? "Right" : "Left";
        var mirror = new Vector3(side, 1, 1);
        this.elbow = elbow;
        hand = parent.Add(prefix + "Hand", new Vector3(0.12f * side, 0, 0));
        forearm = hand.Add(prefix + "Forearm");
        var pen = mesh.Pen.At(hand.Origin).Scale(side, 1, 1).Smooth();
        DrawPalm(pen.Bind(hand));
        // Sections are placed along the pen's Y. This quarter turn points it back from the wrist,
        // while the digits' opposite turn points it forward.
        DrawSleeve(pen.Turn(x: -90));
        foreach (var (name, root, radius, lengths) in shapes)
        {
            // Only the root needs mirroring, as the later bones lie straight ahead on Z. The pen
            // below takes the plain root, because it is already scaled by the side.
            var first = hand.Add($"{prefix}{name}1", root * mirror);
            var second = first.Add($"{prefix}{name}2", lengths[0] * Vector3.UnitZ);
            Model[] chain = [first, second, second.Add($"{prefix}{name}3", lengths[1] * Vector3.UnitZ)];
            knuckles.AddRange(chain);
            DrawDigit(pen.At(root).Turn(x: 90), chain, lengths, radius, name == "Thumb" ? 0.0165f : radius * 1.1f);
        }
    }

    /// <summary>Poses the arm on a gun that is already in its place.</summary>
    public void Take(Pose pose, HandPose hold)
    {
        hold.Wrist.Apply(pose, hand);
        // The line from elbow to wrist, turned into the hand's own space because the forearm is
        // the hand's child. The hand must therefore be placed first. Facing aims the forearm's Z
        // along it, so the sleeve, drawn backwards, runs to the elbow. Only the direction counts:
        // the sleeve does not stretch.
        var fromElbow = Quaternion.Inverse(pose.RotationOf(hand)).Turn(pose.PositionOf(hand) - elbow);
        pose[forearm] = pose[forearm] with { Rotation = Rotations.Facing(fromElbow) };
        foreach (var (knuckle, bend) in knuckles.Zip(hold.Bends))
        {
            pose[knuckle] = pose[knuckle] with { Rotation = bend };
        }
    }

    private static void DrawDigit(Pen pen, Model[] bones, float[] lengths, float radius, float rootRadius)
    {
        // Distances from the digit's root: for the index finger 0.042, 0.068 and 0.09.
        var (second, third, tip) = (lengths[0], lengths[0] + lengths[1], lengths.Sum());
        var leather = pen.Paint(glove);
        var bare = pen.Paint(skin);
        // The first ring starts behind the root, inside the palm, so no gap shows when the finger
        // bends. The rings on either side of the second joint share two bones, which spreads the
        // bend between them.
        pen.Loft(
            Ring(leather.Bind(bones[0]), -0.007f, rootRadius * 0.6f),
            Ring(leather.Bind(bones[0]), 0.008f, rootRadius),
            Ring(bare.Bind(bones[0], bones[1], 0.2f), second - 0.005f, radius * 1.2f),
            Ring(bare.Bind(bones[0], bones[1], 0.7f), second + 0.002f, radius * 1.04f),
            Ring(bare.Bind(bones[1], bones[2]), third, radius),
            Ring(bare.Bind(bones[2]), tip - 0.005f, radius * 0.9f),
            Ring(bare.Bind(bones[2]), tip, radius * 0.45f));

        static Ring Ring(Pen pen, float along, float radius) => pen.Section(Outline.Circle(radius, 6), along);
    }

    private static void DrawPalm(Pen pen)
    {
        var along = pen.Turn(x: 90).Paint(glove);
        along.Loft(
            along.Section(Outline.Rectangle(0.046f, 0.036f, 0.012f), -0.004f),
            along.At(0, 0, 0.002f).Section(Outline.Rectangle(0.076f, 0.037f, 0.012f), 0.032f),
            along.Section(Outline.Rectangle(0.084f, 0.027f, 0.008f), 0.078f),
            along.Section(Outline.Rectangle(0.076f, 0.016f, 0.005f), 0.091f));
        // The pads lie on the back of the hand, with their undersides sunk in the glove and so
        // left out.
        var pad = pen.Smooth(0).Paint(padding).Without(Sides.Bottom);
        pad.At(0, 0.01f, 0.074f).Box(0.07f, 0.009f, 0.02f);
        pad.At(0, 0.012f, 0.042f).Box(0.044f, 0.008f, 0.03f);
    }

    private void DrawSleeve(Pen back)
    {
        var arm = back.Bind(forearm);
        var cuff = arm.Paint(sleeve.Shaded(1.3f));
        var cloth = arm.Paint(sleeve).Smooth(0).Rough(0.003f, seed: 3);
        // The wrist bends between the first and third rings, from hand to forearm. The two cuff
        // rings only 0.001 apart make the step where the sleeve begins.
        back.Loft(
            Ring(back.Bind(hand).Paint(glove), -0.016f, 0.021f),
            Ring(back.Bind(hand, forearm, 0.3f).Paint(glove), 0, 0.027f),
            Ring(arm.Paint(padding), 0.014f, 0.03f),
            Ring(cuff, 0.028f, 0.031f),
            Ring(cuff, 0.029f, 0.037f),
            Ring(cloth, 0.06f, 0.037f),
            Ring(cloth, 0.085f, 0.043f),
            Ring(cloth, 0.125f, 0.041f),
            Ring(cloth, 0.17f, 0.047f),
            Ring(cloth, 0.55f, 0.054f));

        static Ring Ring(Pen pen, float along, float radius) =>
            pen.Section(Outline.Ellipse(radius, radius * 0.84f, 8), along);
    }
}
