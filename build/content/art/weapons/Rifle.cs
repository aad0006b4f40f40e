/*
 * Builds the rifle's node tree and works out its stances and moving parts from the seconds since a
 * clip began. Firing and Reloading place the gun and the left hand, while Cycle and Load move the
 * bolt and the magazine over the same spans. MagazineTravel and BoltPull are read by both sides of
 * the reload, so the gun's motion and the hand follow the parts. The hand's own blend times are
 * separate and have to be kept in step with those curves.
 */
using static ZarnShooter.ContentBuilder.Art.HandPose;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The rifle: held under the handguard, reloaded by changing the magazine and racking the bolt.</summary>
internal sealed class Rifle : Gun
{
    /// <summary>
    /// How far the bolt goes back, both in firing and when racked by hand. The hand's pull uses it
    /// too, or the fingers would part from the handle.
    /// </summary>
    private const float BoltTravel = 0.075f;

    private static readonly Vector3 magazineWell = new(0, 0.02f, 0.14f);

    private static readonly HandPose onHandguard = Of(
        Placement.At(-0.043f, -0.018f, 0.262f).Turned(-20, 58, 180),
        thumb: [new(0.05f, 0.85f, 0.5f), new(0.12f, 0.55f, 0.85f), new(0.15f, 0.15f, 1)],
        Finger(8, 62, 38), Finger(28, 58, 32), Finger(42, 52, 28), Finger(52, 44, 24));

    // From the magazine's socket.
    private static readonly HandPose onMagazine = Of(
        Placement.At(-0.04f, -0.105f, -0.042f).Turned(-14, 6, 90),
        thumb: [new(0.35f, 0.75f, 0.4f), new(0.15f, 0.85f, 0.5f), new(0.1f, 0.7f, 0.7f)],
        Finger(40, 70, 50), Finger(36, 72, 52), Finger(36, 70, 50), Finger(30, 62, 50));

    private static readonly HandPose onBolt = Of(
        Placement.At(-0.078f, 0.012f, 0.075f).Turned(-22, 4, 105),
        thumb: [new(0.3f, 0.6f, 0.7f), new(0.3f, 0.3f, 0.9f), new(0.3f, 0, 1)],
        Finger(42, 80, 50), Finger(55, 85, 55), Finger(70, 88, 55), Finger(75, 85, 55));

    private readonly Model magazine;
    private readonly Model bolt;

    public Rifle()
        : base("Rifle")
    {
        Socket("Pos_Body", Vector3.Zero, "body", RifleParts.Body);
        magazine = Socket("Pos_Mag", magazineWell, "magazine", RifleParts.Magazine);
        Socket("Pos_Muzzle", new(0, RifleParts.BoreHeight, RifleParts.Length), "muzzle", RifleParts.FlashHider);
        Socket("Pos_Scope", new(0, 0.09f, 0.09f), "sight", RifleParts.Sight);
        Socket("Pos_Stock", new(0, 0.05f, -0.06f), "stock", RifleParts.Stock);
        bolt = Frame.Add("Bolt");
        RifleParts.Bolt(bolt.Pen);
    }

    public override float FireSeconds => 0.125f;

    public override float ReloadSeconds => 2;

    public override Stance Ready { get; } = new(Placement.At(0.185f, -0.198f, 0.39f).Turned(-2, -5, 0), onHandguard);

    public override Stance Firing(float time)
    {
        var kick = Ease.Through(time, (0, 0), (0.03f, 1), (FireSeconds, 0));
        var recoil = Shifted(new Vector3(0.002f, 0.002f, -0.026f) * kick, new Vector3(-1.3f, 0.2f, -1.2f) * kick);
        return recoil with { Squeeze = kick };
    }

    public override Stance Reloading(float time)
    {
        var shown = Ease.Through(time, (0, 0), (0.3f, 1), (1.25f, 1), (1.45f, 0.55f), (1.65f, 0.55f), (2, 0));
        // Dips as the magazine is tugged out and peaks at 1.18 seconds, just after it is home
        // again at 1.16, as if the gun were struck from below.
        var jolt = Ease.Through(time, (0.32f, 0), (0.42f, -0.6f), (0.6f, 0), (1.12f, 0), (1.18f, 1), (1.34f, 0));
        var rack = BoltPull(time);
        var stance = Shifted(
            (new Vector3(0.03f, 0.06f, 0.06f) * shown) + new Vector3(0, 0.012f * jolt, -0.016f * rack),
            (new Vector3(-11, -15, -20) * shown) + new Vector3(-2.5f * jolt, 0, 4 * rack));

        // The hand is on the magazine at 0.3 seconds, before that starts to move at 0.32. Its
        // carrier is the same product that Placement.Move forms for the magazine's node, so the
        // two travel together.
        var left = Blend(
            onHandguard,
            onMagazine.CarriedBy(Placement.At(magazineWell) * MagazineTravel(time)),
            Ease.Between(time, 0.04f, 0.3f));
        // Follows the bolt back but not forwards: the hand starts to let go at 1.64 seconds, while
        // the bolt springs home between 1.62 and 1.66.
        var pulled = Placement.At(0, 0, -BoltTravel * Ease.Between(time, 1.44f, 1.58f));
        left = Blend(left, onBolt.CarriedBy(pulled), Ease.Between(time, 1.22f, 1.42f));
        return stance with { Left = Blend(left, onHandguard, Ease.Between(time, 1.64f, 1.92f)) };
    }

    protected override void Cycle(Pose pose, float time) =>
        pose.Move(bolt, z: -BoltTravel * Ease.Through(time, (0, 0), (0.035f, 1), (0.1f, 0)));

    protected override void Load(Pose pose, float time)
    {
        MagazineTravel(time).Move(pose, magazine);
        pose.Move(bolt, z: -BoltTravel * BoltPull(time));
    }

    private static float BoltPull(float time) => Ease.Through(time, (1.44f, 0), (1.58f, 1), (1.62f, 1), (1.66f, 0));

    /// <summary>Straight out of the well, down to the belt, and back the same way.</summary>
    private static Placement MagazineTravel(float time)
    {
        // The magazine starts down at 0.32 seconds but sideways only at 0.4, so that it clears the
        // well first. On the way back the sideways part is gone by 1.04, and the rest is straight
        // up. At its lowest it is 0.06 + 0.3 = 0.36 down.
        var drawn = Ease.Through(time, (0.32f, 0), (0.46f, 1), (0.98f, 1), (1.08f, 0.6f), (1.16f, 0));
        var away = Ease.Through(time, (0.4f, 0), (0.68f, 1), (0.74f, 1), (1.04f, 0));
        return Placement.At(0.03f * away, (-0.06f * drawn) - (0.3f * away), -0.14f * away).Turned(x: 25 * away);
    }
}
