using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// Steps for a body that the game moves forward at a speed: a foot on the ground goes back at just that speed, and
/// rolls over its heel and its toe. The left foot lands at the start of the cycle, the right one halfway.
/// </summary>
/// <param name="Speed">In metres per second. The animator's "MadeFor" has to agree.</param>
/// <param name="Seconds">For two steps.</param>
/// <param name="Contact">The share of the cycle that a foot is on the ground.</param>
/// <param name="Lift">How high each foot is raised.</param>
internal sealed record Gait(float Speed, float Seconds, float Contact, (float Left, float Right) Lift)
{
    /// <summary>The ends of a sole, forward of its ankle.</summary>
    public const float Toe = 0.19f, Heel = -0.075f;

    private const float LandingPitch = -14;
    private const float LeavingPitch = 42;

    /// <summary>From the middle to each foot's line.</summary>
    public float Track { get; init; } = 0.1f;

    /// <summary>How far the middle of a step lies behind the model's origin.</summary>
    public float Trail { get; init; } = 0.06f;

    /// <summary>A wave that goes with the steps: 1 as the left foot lands, or a share of the cycle after.</summary>
    public float Wave(float time, float delay = 0, int perCycle = 1) =>
        float.CosPi(2 * perCycle * ((time / Seconds) - delay));

    /// <summary>Places both feet. Pose the hips first.</summary>
    public void Step(Pose pose, Figure figure, float time)
    {
        foreach (var leg in figure.Legs)
        {
            var phase = ((time / Seconds) + (leg.Side < 0 ? 0 : 0.5f)) % 1;
            var pitch = Ease.Through(
                phase,
                (0, LandingPitch), (0.2f * Contact, 0), (0.55f * Contact, 0), (Contact + 0.06f, LeavingPitch),
                (1, LandingPitch));
            var roll = Rotations.FromEuler(pitch, 0, 0);
            var pivot = new Vector3(0, 0, pitch > 0 ? Toe : Heel);
            var ankle = Footprint(leg, phase) + pivot + roll.Turn((Vector3.UnitY * Figure.AnkleHeight) - pivot);
            pose.Reach(leg.End, ankle, new Vector3(0.1f * leg.Side, 0, 1), roll);
        }
    }

    private Vector3 Footprint(Limb leg, float phase)
    {
        var cycle = Speed * Seconds;
        var swing = Math.Max(0, (phase - Contact) / (1 - Contact));

        // Over the ground the foot stands, and then eases to its next print one cycle's length ahead.
        var ahead = float.Lerp(swing, Ease.Smooth(swing), 0.75f);
        var lift = (leg.Side < 0 ? Lift.Left : Lift.Right) * float.SinPi(swing) * (1.25f - (swing / 2));
        return new Vector3(leg.Side * Track, lift, (cycle * (ahead - phase + (Contact / 2))) - Trail);
    }
}
