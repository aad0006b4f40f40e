/*
 * Builds the revolver's node tree and works out, from the seconds since a clip began, how the gun,
 * the left hand and the moving parts stand. The rounds hang on the cylinder and the cylinder on
 * the crane, so turning the crane carries both. Firing and Reloading give stances, while Cycle and
 * Load pose the nodes over the same spans, so a time changed in one has to be matched in the
 * other. Reloading and Load share FreshLoad, which keeps the hand with the rounds.
 */
using static ZarnShooter.ContentBuilder.Art.HandPose;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The revolver: held in both hands, reloaded by swinging the cylinder out and tipping it empty.</summary>
internal sealed class Revolver : Gun
{
    private const float CraneDegrees = 85;
    private const float ChamberDegrees = 360f / RevolverParts.Chambers;

    // The guns share damage, clip and cone, so the quick reload is what this one has over the rifle. Its moves are
    // written in beats, which pass this many to the second.
    private const float ReloadTempo = 2;
    /// <summary>
    /// At two beats to the second this lasts 1.1 seconds. The curves that end on it come to rest
    /// just as the clip does.
    /// </summary>
    private const float ReloadBeats = 2.2f;

    // When the spent cases, by then out of sight, become the fresh load in the left hand.
    private const float Refilled = 1.05f;

    private static readonly Vector3 cranePivot = new(-0.007f, 0.026f, 0.042f);

    private static readonly HandPose overRightHand = Of(
        Gunsmith.GripAxis * Placement.At(-0.044f, -0.024f, -0.052f).Turned(0, -1, 90),
        thumb: [new(0.2f, 0.42f, 0.9f), new(0.2f, 0.2f, 1), new(0.15f, 0.05f, 1)],
        Finger(48, 52, 52), Finger(48, 54, 52), Finger(48, 54, 48), Finger(48, 46, 42));

    // From the heads of the rounds.
    private static readonly HandPose onRounds = Of(
        Placement.At(-0.112f, -0.066f, -0.035f).Turned(-24, 58, 110),
        thumb: [new(0.75f, 0.6f, -0.1f), new(0.95f, 0.2f, 0.1f), new(0.9f, -0.1f, 0.35f)],
        Finger(8, 38, 22), Finger(16, 42, 25), Finger(50, 75, 45), Finger(62, 80, 50));

    private static readonly HandPose underCylinder = Of(
        Placement.At(-0.078f, -0.045f, 0.005f).Turned(-18, 32, 140),
        thumb: [new(0, 0.8f, 0.6f), new(0.2f, 0.7f, 0.7f), new(0.5f, 0.4f, 0.7f)],
        Finger(22, 40, 25), Finger(30, 42, 25), Finger(38, 45, 25), Finger(45, 45, 25));

    private readonly Model crane;
    private readonly Model cylinder;
    private readonly Model rounds;
    private readonly Model hammer;

    public Revolver()
        : base("Revolver")
    {
        Socket("Pos_Body", Vector3.Zero, "frame", RevolverParts.Frame);
        var muzzle = new Vector3(0, RevolverParts.BoreHeight, RevolverParts.Length);
        Socket("Pos_Muzzle", muzzle, "muzzle", RevolverParts.Compensator);
        Socket("Pos_Stock", Gunsmith.GripAxis.Position, "grip", RevolverParts.Stocks);
        crane = Frame.Add("Crane", cranePivot);
        crane.Pen.At(0, 0, 0.06f).Turn(z: -13).Up(0.016f).Paint(Palette.Steel).Bar(0.01f, 0.04f, 0, 0.005f);
        cylinder = Socket("Pos_Mag", RevolverParts.CylinderAxis, "cylinder", RevolverParts.Cylinder, crane);
        rounds = cylinder.Add("Rounds");
        RevolverParts.Rounds(rounds.Pen);
        hammer = Frame.Add("Hammer", new Vector3(0, 0.052f, 0.006f));
        RevolverParts.Hammer(hammer.Pen);
    }

    public override float FireSeconds => 0.21f;

    public override float ReloadSeconds => ReloadBeats / ReloadTempo;

    public override Stance Ready { get; } = new(Placement.At(0.155f, -0.145f, 0.385f).Turned(-2, -6, 0), overRightHand);

    public override Stance Firing(float time)
    {
        // The gun is thrown back within 0.035 seconds, swings 6% past its rest and settles as the
        // clip ends.
        var kick = Ease.Through(time, (0, 0), (0.035f, 1), (0.165f, -0.06f), (FireSeconds, 0));
        var recoil = Shifted(new Vector3(0.006f, 0.014f, -0.04f) * kick, new Vector3(-15, 2, -3) * kick);
        return recoil with { Squeeze = Ease.Through(time, (0, 0), (0.02f, 1), (0.08f, 1), (0.17f, 0)) };
    }

    public override Stance Reloading(float time)
    {
        var beat = time * ReloadTempo;
        var shown = Ease.Through(beat, (0, 0), (0.3f, 1), (1.85f, 1), (ReloadBeats, 0));
        var pitch = Ease.Through(
            beat, (0, 0), (0.3f, -14), (0.58f, -52), (0.72f, -47), (1.1f, 6), (1.65f, 10), (ReloadBeats, 0));
        var flick = Ease.Through(beat, (1.72f, 0), (1.86f, 1), (2.1f, 0));
        var stance = Shifted(
            new Vector3(0.02f, 0.04f, 0.02f) * shown, new Vector3(pitch, -24 * shown, (14 * shown) - (30 * flick)));

        // Turning the crane's 85 degrees back out lets the hand follow the place of the rounds
        // without taking on their tilt.
        var loading = onRounds.CarriedBy((OpenCylinder * FreshLoad(beat)).Turned(z: -CraneDegrees));
        // Each blend starts from the result of the one before. Their windows do not overlap, so
        // the hand has arrived in one pose before it leaves for the next, and it ends where Ready
        // has it.
        var left = Blend(overRightHand, underCylinder, Ease.Between(beat, 0.02f, 0.26f));
        left = Blend(left, loading, Ease.Between(beat, 0.62f, 0.95f));
        left = Blend(left, underCylinder, Ease.Between(beat, 1.56f, 1.74f));
        return stance with { Left = Blend(left, overRightHand, Ease.Between(beat, 1.84f, 2.12f)) };
    }

    protected override void Cycle(Pose pose, float time)
    {
        // One chamber on looks the same as where it began, so the end of the clip does not show.
        pose.Turn(cylinder, z: ChamberDegrees * Ease.Between(time, 0.08f, 0.17f));
        pose.Turn(hammer, x: Ease.Through(time, (0.07f, 0), (0.17f, -38), (FireSeconds, 0)));
    }

    protected override void Load(Pose pose, float time)
    {
        var beat = time * ReloadTempo;
        pose.Turn(crane, z: CraneDegrees * Ease.Through(beat, (0.2f, 0), (0.36f, 1), (1.72f, 1), (1.84f, 0)));
        // Half a turn, three chambers of 60 degrees, looks the same as none, so nothing jumps when
        // the clip ends.
        pose.Turn(cylinder, z: 3 * ChamberDegrees * Ease.Between(beat, 1.74f, 2.15f));
        // Goes from 0 to 1 between beats 0.54 and 0.84. The slide backwards grows with it and the
        // drop with its square, so the cases are leaving the chambers before they fall much.
        var fallen = Ease.In(float.Clamp((beat - 0.54f) / 0.3f, 0, 1));
        (beat < Refilled ? Placement.At(-0.12f * fallen * fallen, 0, -0.45f * fallen) : FreshLoad(beat))
            .Move(pose, rounds);
        // The rounds stay at a hundredth of their size from beat 0.84 to 1.07, which hides the
        // jump at Refilled from the fallen cases to the fresh load.
        pose.Scale(rounds, Ease.Through(beat, (0.78f, 1), (0.84f, 0.01f), (Refilled + 0.02f, 0.01f), (1.1f, 1)));
    }

    protected override void Cock(Pose pose, float time) =>
        pose.Turn(cylinder, z: 2 * ChamberDegrees * Ease.Out(time / RaiseSeconds));

    /// <summary>
    /// Has to repeat what Load does to the crane when fully open: the cylinder's offset from the
    /// pivot, (0.007, 0.031, 0), turned by 85 degrees.
    /// </summary>
    private static Placement OpenCylinder =>
        Placement.At(cranePivot).Turned(z: CraneDegrees) * Placement.At(RevolverParts.CylinderAxis - cranePivot);

    /// <summary>From the belt to behind the open cylinder, then into it. Open, the cylinder's -X is down.</summary>
    private static Placement FreshLoad(float beat)
    {
        // The sideways approach is over at beat 1.36 and the push forwards starts at 1.38, so the
        // rounds are in line with the chambers before they enter.
        var away = 1 - Ease.Between(beat, Refilled, 1.36f);
        return Placement.At(-0.28f * away, 0.06f * away, -0.055f * (1 - Ease.Between(beat, 1.38f, 1.52f)));
    }
}
