using Nexo;

namespace ZarnShooter.UI;

/// <summary>The way a tween gets from its start to its end.</summary>
public interface IFunctionAnimation
{
    /// <param name="t">The progress, from 0 to 1.</param>
    float GetValue(float start, float end, float t);
}

/// <summary>Follows one of the easing curves.</summary>
public sealed class EasingFunctionAnimation(Ease ease) : IFunctionAnimation
{
    private readonly EasingFunction.Function? function = EasingFunction.GetEasingFunction(ease);

    public float GetValue(float start, float end, float t) =>
        function?.Invoke(start, end, t) ?? throw new InvalidOperationException($"There is no easing curve {ease}.");
}

/// <summary>Follows a drawn curve, on which 0 is the start and 1 the end.</summary>
public sealed class CurveFunctionAnimation(Curve curve) : IFunctionAnimation
{
    public float GetValue(float start, float end, float t) => ((end - start) * curve.Evaluate(t)) + start;
}

/// <summary>Reaches the end half way and comes back: a bob, when it loops.</summary>
public sealed class SinFunctionAnimation : IFunctionAnimation
{
    public float GetValue(float start, float end, float t) => ((end - start) * float.SinPi(t)) + start;
}
