/*
 * Turns an Ease value into a function that gives the number between a start and an end for a
 * progress. A Shape knows only the progress and returns the fraction of the way covered; In, Out
 * and InOut wrap it and scale the result to the range. Nothing is shared between calls, and each
 * lookup builds new delegates, so a caller should keep the one it gets.
 */
namespace ZarnShooter.UI;

/// <summary>The easing curves. Each family is written once, as its "in" shape; the other two are mirrored.</summary>
public static class EasingFunction
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// InOut halves its shape, so this pulls back about twice as far: roughly 0.2 instead of 0.1
    /// below the start, which leaves 0.1 after halving.
    /// </summary>
    private const float InOutOvershoot = Overshoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// The square of BounceSpan. The two must change together, or the hops in Bounce no longer meet
    /// at the floor.
    /// </summary>
    private const float BounceGravity = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <param name="value">The progress, from 0 to 1.</param>
    public delegate float Function(float start, float end, float value);

    private delegate float Shape(float t);

    /// <summary>Null for a value that names no curve.</summary>
    public static Function? GetEasingFunction(Ease ease) => ease switch
    {
        Ease.EaseInQuad => In(Quad),
        Ease.EaseOutQuad => Out(Quad),
        Ease.EaseInOutQuad => InOut(Quad),
        Ease.EaseInCubic => In(Cubic),
        Ease.EaseOutCubic => Out(Cubic),
        Ease.EaseInOutCubic => InOut(Cubic),
        Ease.EaseInQuart => In(Quart),
        Ease.EaseOutQuart => Out(Quart),
        Ease.EaseInOutQuart => InOut(Quart),
        Ease.EaseInQuint => In(Quint),
        Ease.EaseOutQuint => Out(Quint),
        Ease.EaseInOutQuint => InOut(Quint),
        Ease.EaseInSine => In(Sine),
        Ease.EaseOutSine => Out(Sine),
        Ease.EaseInOutSine => InOut(Sine),
        Ease.EaseInExpo => In(Expo),
        Ease.EaseOutExpo => Out(Expo),
        Ease.EaseInOutExpo => InOut(Expo),
        Ease.EaseInCirc => In(Circ),
        Ease.EaseOutCirc => Out(Circ),
        Ease.EaseInOutCirc => InOut(Circ),
        Ease.Linear => In(Linear),
        Ease.Spring => In(Spring),
        Ease.EaseInBounce => In(Bounce),
        Ease.EaseOutBounce => Out(Bounce),
        Ease.EaseInOutBounce => InOut(Bounce),
        Ease.EaseInBack => In(Back),
        Ease.EaseOutBack => Out(Back),
        Ease.EaseInOutBack => InOut(WideBack),
        Ease.EaseInElastic => In(Elastic),
        Ease.EaseOutElastic => Out(Elastic),
        Ease.EaseInOutElastic => InOut(Elastic),
        _ => null,
    };

    /// <summary>
    /// The fraction is not clamped here, so Back, Elastic and Spring can leave the range between
    /// start and end.
    /// </summary>
    private static Function In(Shape shape) => (start, end, t) => start + ((end - start) * shape(t));

    private static Function Out(Shape shape) => In(t => 1 - shape(1 - t));

    /// <summary>
    /// With Quad, 0.25 gives 0.5 * 0.5 / 2 = 0.125 and 0.75 gives 1 - 0.125 = 0.875. The halves
    /// meet at 0.5 because each shape is 1 at t = 1.
    /// </summary>
    private static Function InOut(Shape shape) => In(t => t < 0.5f ? shape(2 * t) / 2 : 1 - (shape(2 - (2 * t)) / 2));

    private static float Linear(float t) => Math.Clamp(t, 0, 1);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    private static float Sine(float t) => 1 - float.CosPi(t / 2);

    // Starts at 1/1024, not at 0.
    private static float Expo(float t) => float.Exp2(10 * (t - 1));

    /// <summary>
    /// Needs a progress within 0 to 1: above 1 the root is taken of a negative number and gives
    /// NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - (t * t));

    private static float Back(float t) => PullBack(t, Overshoot);

    private static float WideBack(float t) => PullBack(t, InOutOvershoot);

    private static float PullBack(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);

    /// <summary>
    /// Expo is not 0 at the start, so 0 is handled apart to begin exactly there.
    /// </summary>
    private static float Elastic(float t) => t == 0 ? 0 : Expo(t) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod);

    // A fall and three ever lower hops, backwards.
    private static float Bounce(float t)
    {
        // Picks the hop by the distance from the end. For t = 0.5 that is 1.375, so the apex is
        // 1.5 and the floor 0.75, and the result is 1 - (0.015625 + 0.75) = 0.234375.
        var (apex, floor) = ((1 - t) * BounceSpan) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return 1 - ((BounceGravity * Quad(1 - t - (apex / BounceSpan))) + floor);
    }

    private static float Spring(float progress)
    {
        // Clamped, because a progress above 1 would give the power below a negative base, and so
        // NaN.
        var t = Linear(progress);
        var wobble = float.SinPi(t * (0.2f + (2.5f * Cubic(t)))) * MathF.Pow(1 - t, 2.2f);
        return (wobble + t) * (1 + (1.2f * (1 - t)));
    }
}
