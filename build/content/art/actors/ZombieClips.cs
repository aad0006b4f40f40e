/*
 * Gives a zombie figure its looping idle, walk, run and attack, its flinch when hit, and its fall.
 * Animate is the way in: each clip is a chain of steps that work in order on one pose, and apart
 * from the fall they go from body to feet to shadow. Attack and BeHit blend key poses where the
 * others follow waves of time. Fit is appended last to every clip, so the numbers elsewhere are
 * for the figure before it is enlarged and set back.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>How a zombie moves: hunched, the head thrust forward, the right side slack.</summary>
internal sealed class ZombieClips(Figure figure)
{
    private const float IdleSeconds = 3.2f;
    private const float Craned = 28;

    // Larger than the figure as modelled, so that even hunched it looms over the player and meets a level shot.
    private const float Stature = 1.09f;

    // It leans forward in every clip. Standing this far behind its place keeps its face out of the player's.
    private const float SetBack = 0.15f;

    // The game takes the body away at nine tenths of the clip. By then it has lain for a while and sunk out of sight.
    private const float DeadSeconds = 3.4f;
    /// <summary>
    /// The sinking has to end before the body is taken away: nine tenths of 3.4 s is 3.06 s, just
    /// after SinksBy.
    /// </summary>
    private const float SinksFrom = 2.3f;
    private const float SinksBy = 3f;

    /// <summary>
    /// Fit enlarges the figure afterwards, so the first number is divided by Stature: 1.3 / 1.09 is
    /// about 1.19, which the enlarging brings back to 1.3.
    /// </summary>
    private static readonly Gait shamble =
        new(1.3f / Stature, 1.14f, 0.56f, (0.09f, 0.02f)) { Track = 0.115f, Trail = 0.1f };

    private static readonly Gait charge = new(3.25f / Stature, 0.72f, 0.35f, (0.22f, 0.17f)) { Trail = 0.17f };

    private Limb Left => figure.Arms[0];

    private Limb Right => figure.Arms[1];

    public void Animate()
    {
        var model = figure.Model;
        model.Animate("Idle", IdleSeconds).Looping().Do(Idle).Do(figure.CastShadow);
        model.Animate("Walk", shamble.Seconds).Looping().Do(Walk).Do(figure.CastShadow);
        model.Animate("Run", charge.Seconds).Looping().Do(Run).Do(figure.CastShadow);
        // The swipes put keys at 0, 0.3, 0.42, 0.55 and at 0.75, 1.05, 1.17, 1.3. As the clip
        // loops and lasts 1.5 s, Keys repeats the first pose at 1.5 to close the loop. Stand
        // follows the keys, so that it works on hips already blended.
        model.Animate("Attack", 1.5f).Looping()
            .Keys([.. Swipe(Right, Left, 0), .. Swipe(Left, Right, 0.75f)]).Do(Stand).Do(figure.CastShadow);
        model.Animate("BeHit", 0.42f)
            .Keys(new(0, Ready), new(0.09f, Struck, Ease.Out), new(0.42f, Ready)).Do(Stand).Do(figure.CastShadow);
        new Fall(figure, pose => Idle(pose, 0)).Animate(DeadSeconds).Do((pose, time) =>
        {
            // At 2.65 s this is 0.5 and the hips are down by 0.18; from 3 s they are down by 0.36,
            // which Fit makes about 0.39.
            var sunk = Ease.Between(time, SinksFrom, SinksBy);
            pose.Move(figure.Hips, y: -0.36f * sunk).Scale(figure.Shadow, 1 - (0.99f * sunk));
        });
        model.Clips.ForEach(clip => clip.Do(Fit));
    }

    /// <summary>
    /// Multiplying the hips' place as well as their size enlarges the body about the model's
    /// origin, so a sole at height 0 stays at 0. Scaling alone would push the feet through the
    /// ground. The shadow is set back but not enlarged.
    /// </summary>
    private void Fit(Pose pose, float time) => pose
        .Place(figure.Hips, pose.PositionOf(figure.Hips) * Stature).Scale(figure.Hips, Stature)
        .Move(figure.Hips, z: -SetBack).Move(figure.Shadow, z: -SetBack);

    private void Stand(Pose pose, float time) => figure.Plant(pose, apart: 0.32f, ahead: 0.24f);

    private void Idle(Pose pose, float time)
    {
        // Sway and lag go round once in the clip and breath twice, so at 3.2 s all are back where
        // they began and the loop has no jump. At 0.8 s sway is 1, which shifts the hips by 0.035.
        var (sway, lag) = float.SinCosPi(2 * time / IdleSeconds);
        var breath = float.SinPi(4 * time / IdleSeconds);
        pose.Move(figure.Hips, 0.035f * sway, -0.06f, -0.06f).Turn(figure.Hips, 6, 8, 3 * sway);
        figure.Bend(pose, 28 + (3 * breath), -6 + (5 * lag), -7 - (4 * sway));
        figure.Look(pose.Turn(figure.Jaw, 17 + (6 * breath)), 4, 14 * sway, -12 + (5 * lag), Craned);
        Figure.Raise(pose, Left, 42 + (5 * lag), 10, 38, 25);
        Figure.Raise(pose, Right, 34 - (6 * lag), 6, 12, 10);
        Stand(pose, time);
    }

    private void Walk(Pose pose, float time)
    {
        var (stride, weight) = (shamble.Wave(time), shamble.Wave(time, 0.28f));
        var (dip, jolt) = (shamble.Wave(time, 0.04f, 2), shamble.Wave(time, 0.14f, 2));
        pose.Move(figure.Hips, -0.035f * weight, -0.085f - (0.022f * dip) + (0.012f * weight), -0.06f)
            .Turn(figure.Hips, 7, 9 * stride, -5 * weight);
        figure.Bend(pose, 30 + (3 * jolt), 6 - (14 * stride), -6 + (10 * weight));
        pose.Turn(figure.Jaw, 19 + (6 * jolt));
        figure.Look(pose, 3 * jolt, 4 * stride, -11 + (7 * shamble.Wave(time, 0.4f)), Craned);
        Figure.Raise(pose, Left, 106 - (5 * jolt) - (4 * stride), 12, 16, 28 + (8 * jolt));
        Figure.Raise(pose, Right, 72 + (12 * stride), 12, 32 - (6 * jolt), 35);
        shamble.Step(pose, figure, time);
    }

    private void Run(Pose pose, float time)
    {
        var (stride, weight) = (charge.Wave(time, -0.04f), charge.Wave(time, 0.18f));
        var (dip, jolt) = (charge.Wave(time, 0.16f, 2), charge.Wave(time, 0.24f, 2));
        pose.Move(figure.Hips, -0.02f * weight, -0.085f - (0.03f * dip), -0.09f)
            .Turn(figure.Hips, 13, 11 * stride, -3 * weight);
        figure.Bend(pose, 22 + (3 * jolt), -24 * stride, 7 * weight);
        figure.Look(pose.Turn(figure.Jaw, 28 + (4 * jolt)), -4 + (3 * jolt), 0, -6 + (4 * weight), Craned);
        foreach (var arm in figure.Arms)
        {
            // Side makes the arms swing in turn: with stride at 1, an arm whose Side is 1 is
            // raised by 112, and one whose Side is -1 by 52.
            var swing = stride * arm.Side;
            Figure.Raise(pose, arm, 82 + (30 * swing), 10, 44 - (16 * swing), 10 + (12 * jolt));
        }

        charge.Step(pose, figure, time);
    }

    private Key[] Swipe(Limb arm, Limb other, float start) =>
    [
        new(start, pose => Blow(pose, arm, other, lunge: 0.3f, raised: 74, wide: 14)),
        new(start + 0.3f, pose => Blow(pose, arm, other, lunge: -1, raised: 118, wide: 38)),
        new(start + 0.42f, pose => Blow(pose, arm, other, lunge: 0.7f, raised: 98, wide: 8), Ease.In),
        new(start + 0.55f, pose => Blow(pose, arm, other, lunge: 1, raised: 62, wide: -20), Ease.Out),
    ];

    /// <param name="lunge">From -1, reared back, to 1, with the whole weight behind the arm.</param>
    private void Blow(Pose pose, Limb arm, Limb other, float lunge, float raised, float wide)
    {
        // The sign follows both the arm and the lunge, so one set of numbers serves either arm,
        // and the twist reverses between rearing back and striking.
        var twist = -arm.Side * lunge;
        pose.Move(figure.Hips, 0, -0.11f - (0.02f * lunge), -0.15f + (0.04f * lunge)).Turn(figure.Hips, 4, 8 * twist);
        figure.Bend(pose, 12 + (8 * lunge), 20 * twist, 4 * twist);
        figure.Look(pose.Turn(figure.Jaw, 24 - (9 * lunge)), -4, 5 * twist, 8 * twist);
        Figure.Raise(pose, arm, raised, wide, 45 - (22 * lunge), 15 * lunge);
        Figure.Raise(pose, other, 58 - (10 * lunge), 16, 50, 20);
    }

    private void Ready(Pose pose)
    {
        Idle(pose, 0);
        Array.ForEach(figure.Arms, arm => Figure.Raise(pose, arm, 25, 0, 10));
    }

    private void Struck(Pose pose)
    {
        // Keys gives each key its own copy of the pose so far, so this starts from the figure as
        // modelled and not from Ready. Nothing of Idle carries over.
        pose.Move(figure.Hips, 0, -0.07f, -0.12f).Turn(figure.Hips, 0, 14);
        figure.Bend(pose, -6, 20, 6);
        figure.Look(pose.Turn(figure.Jaw, 32), -30, 18, 10);
        Figure.Raise(pose, Left, 55, 30, 60, 30);
        Figure.Raise(pose, Right, 25, 45, 55, 30);
    }
}
