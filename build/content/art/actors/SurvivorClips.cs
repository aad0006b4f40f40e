/*
 * Adds the survivor's four clips to the figure's model. Each pose is made from the hips outwards,
 * with the feet placed after the hips have moved and the shadow cast last. Idle at time 0 also
 * opens the hit and the death, so both start from the same stance.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>How a survivor moves: upright, glancing about, and waving for help.</summary>
internal sealed class SurvivorClips(Figure figure)
{
    private const float IdleSeconds = 5;
    private const float WavesPerSecond = 1.8f;

    /// <summary>
    /// Each foot is down for 0.54 of the cycle, so both are down for 0.04 of it twice. A cycle
    /// covers 1.6 * 0.88 = 1.41 m.
    /// </summary>
    private static readonly Gait brisk = new(1.6f, 0.88f, 0.54f, (0.07f, 0.07f)) { Track = 0.085f };

    public void Animate()
    {
        var model = figure.Model;
        model.Animate("Idle", IdleSeconds).Looping().Do(Idle).Do(figure.CastShadow);
        model.Animate("Walk", brisk.Seconds).Looping().Do(Walk).Do(figure.CastShadow);
        // Cower leaves the legs alone, so Stand plants the feet again under the lowered hips. The
        // negative crouch throws the back 7.8 degrees backwards before it doubles up.
        model.Animate("BeHit", 1.3f)
            .Keys(
                new(0, pose => Idle(pose, 0)),
                new(0.1f, pose => Cower(pose, crouch: -0.3f), Ease.Out),
                new(0.4f, pose => Cower(pose, crouch: 1)),
                new(1.3f, pose => Cower(pose, crouch: 0.8f)))
            .Do(Stand).Do(figure.CastShadow);
        new Fall(figure, pose => Idle(pose, 0)).Animate(Fall.Over);
    }

    private static void Swing(Pose pose, Limb arm, float forward, float elbow)
    {
        Figure.Raise(pose, arm, forward, 8, elbow);
        pose.Turn(arm.End, y: arm.Side * 65);
    }

    private void Stand(Pose pose, float time) => figure.Plant(pose, apart: 0.27f, ahead: 0.08f);

    private void Idle(Pose pose, float time)
    {
        // Doubles as the blend weight of the raised arm below. It and the glance are back at 0
        // before the loop closes.
        var waving = Ease.Through(time, (0.1f, 0), (0.6f, 1), (2.7f, 1), (3.3f, 0));
        var wave = float.SinPi(2 * WavesPerSecond * time) * waving;
        var glance = Ease.Through(
            time, (2.9f, 0), (3.2f, -55), (3.7f, -55), (4.05f, 50), (4.6f, 50), (IdleSeconds, 0));
        var sway = float.SinPi(2 * time / IdleSeconds);
        pose.Move(figure.Hips, -0.02f * sway, -0.008f).Turn(figure.Hips, y: glance / 8);
        figure.Bend(pose, 1, glance / 3, (6 * waving) + (1.5f * wave));
        figure.Look(pose, -4 * waving, glance);
        Swing(pose, figure.Arms[0], -2, 22);

        var arm = figure.Arms[1];
        // Copied before Swing lowers the same arm; otherwise the raising turns would add to the
        // hanging pose.
        var raised = pose.Copy().Turn(arm.Upper, z: 138 + (10 * wave)).Turn(arm.Lower, z: 25 + (24 * wave))
            .Turn(arm.End, y: 170);
        Swing(pose, arm, -2, 22);
        Stand(pose.Towards(raised, waving), time);
    }

    private void Walk(Pose pose, float time)
    {
        var (stride, weight) = (brisk.Wave(time), brisk.Wave(time, 0.27f));
        // The hips bob twice a cycle, lowest at -0.066 m just after each foot lands.
        pose.Move(figure.Hips, -0.018f * weight, -0.042f - (0.024f * brisk.Wave(time, 0.03f, 2)))
            .Turn(figure.Hips, 2, 8 * stride, -2 * weight);
        figure.Bend(pose, 2, -15 * stride, 3 * weight);
        figure.Look(pose, 0);
        foreach (var arm in figure.Arms)
        {
            // Arms go against the legs: as the left foot lands, the right arm is at 24 degrees and
            // the left at -32.
            Swing(pose, arm, (28 * stride * arm.Side) - 4, 38 + (14 * stride * arm.Side));
        }

        brisk.Step(pose, figure, time);
    }

    private void Cower(Pose pose, float crouch)
    {
        pose.Move(figure.Hips, 0, -0.08f - (0.17f * crouch), -0.1f).Turn(figure.Hips, 14 * crouch);
        figure.Bend(pose, 26 * crouch, 12);
        figure.Look(pose.Turn(figure.Jaw, 16), 35 * crouch, 15);
        Array.ForEach(figure.Arms, arm => Figure.Raise(pose, arm, 70 + (30 * crouch), 2, 100, -20));
    }
}
