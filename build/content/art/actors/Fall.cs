/*
 * Builds the "Dead" clip in layers. Keyed poses move the hips, back, head and arms; Legs then
 * places the feet, which must follow the hips, and the shadow comes last because it reads the
 * finished pose. The caller's standing pose serves both as the first key and as the place where
 * the feet start.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A death: thrown back by the shot, the knees give, the seat lands, then the shoulders.</summary>
internal sealed class Fall(Figure figure, Action<Pose> standing)
{
    /// <summary>When the body has come to rest, in seconds.</summary>
    public const float Over = 1.2f;

    /// <summary>
    /// Times the legs too: they begin to slip 0.08 s earlier, and the knees have risen by now.
    /// </summary>
    private const float Seated = 0.62f;
    private const float Flat = 0.8f;

    public Clip Animate(float seconds) => figure.Model.Animate("Dead", seconds)
        .Keys(
            new(0, standing),
            new(0.16f, pose => Falling(pose, new(0.87f, -0.12f), -8, -14, -22, 60), Ease.Out),
            new(0.4f, pose => Falling(pose, new(0.64f, -0.3f), -20, 14, 14, 50), Ease.Linear),
            new(Seated, pose => Falling(pose, new(0.16f, -0.44f), -56, 24, 22, 85), Ease.In),
            new(Flat, pose => Lying(pose, bounce: 0, arms: 45), Ease.Linear),
            new(0.93f, pose => Lying(pose, bounce: 1, arms: 12), Ease.Out),
            new(1.08f, pose => Lying(pose, bounce: 0, arms: -9), Ease.In))
        .Do(Legs)
        .Do(figure.CastShadow);

    /// <summary>
    /// The hips' X is their height and Y their place along the model's Z, so (0.87, -0.12) is 0.12
    /// m behind the origin.
    /// </summary>
    private void Falling(Pose pose, Vector2 hips, float pitch, float back, float head, float arms)
    {
        pose.Place(figure.Hips, new Vector3(0, hips.X, hips.Y)).Turn(figure.Hips, pitch, 6).Turn(figure.Head, head);
        figure.Bend(pose.Turn(figure.Jaw, 22), back, twist: 12);
        Figure.Raise(pose, figure.Arms[0], arms, 35, 35);
        Figure.Raise(pose, figure.Arms[1], arms * 0.7f, 50, 25);
    }

    private void Lying(Pose pose, float bounce, float arms)
    {
        // The head rolls aside as the arms drop: 45 gives 0, 12 gives 33. Without the clamp, -9
        // would overshoot to 54.
        pose.Place(figure.Hips, new Vector3(0, 0.125f + (0.02f * bounce), -0.48f)).Turn(figure.Hips, -90, 6)
            .Turn(figure.Head, 10 * bounce, 45 - Math.Max(arms, 0)).Turn(figure.Jaw, 16);
        figure.Bend(pose, 10 * bounce, tip: 8);
        pose.Turn(figure.Arms[0].Upper, x: -arms).Turn(figure.Arms[0].Upper, z: -38).Turn(figure.Arms[0].Lower, z: 18);
        pose.Turn(figure.Arms[1].Upper, x: -arms / 2).Turn(figure.Arms[1].Upper, z: 75)
            .Turn(figure.Arms[1].Lower, z: 50);
    }

    /// <summary>The feet stay where they stood until the weight is off them, and then kick out.</summary>
    private void Legs(Pose pose, float time)
    {
        var start = new Pose();
        standing(start);
        foreach (var leg in figure.Legs)
        {
            // Zero while the foot still stands. The left leg is done at 0.95 s, the right one only
            // at rest.
            var slack = Ease.Between(time, Seated - 0.08f, leg.Side < 0 ? 0.95f : Over);
            var end = new Vector3(leg.Side * 0.22f, 0.09f, leg.Side < 0 ? 0.33f : 0.22f);
            var ankle = Vector3.Lerp(start.PositionOf(leg.End), end, slack);
            // The sine is zero at both ends, so the kick's arc joins the standing and lying places
            // without a jump.
            ankle.Y += float.SinPi(slack) * (leg.Side < 0 ? 0.2f : 0.05f);
            var turn = Quaternion.Slerp(start.RotationOf(leg.End), Rotations.FromEuler(-60, leg.Side * 40, 0), slack);
            // A direction, not a place: it goes from (0.2, 0, 1), forward, to (1.2, 1, 0), up and
            // outwards, mirrored on the left.
            var knee = new Vector3(leg.Side * (0.2f + slack), Ease.Between(time, 0, Seated), 1 - slack);
            pose.Reach(leg.End, ankle, knee, turn);
        }
    }
}
