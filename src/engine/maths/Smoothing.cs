namespace Nexo;

/// <summary>Follows a target that may move at any time.</summary>
public static class Smoothing
{
    /// <summary>One step of a critically damped spring. Solved exactly, so a long frame cannot upset it.</summary>
    /// <param name="smoothTime">The seconds by which it trails a target that moves steadily.</param>
    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float seconds)
    {
        var rate = 2 / smoothTime;
        var decay = MathF.Exp(-rate * seconds);
        var gap = current - target;
        var drift = (velocity + (gap * rate)) * seconds;
        velocity = (velocity - (drift * rate)) * decay;
        return target + ((gap + drift) * decay);
    }
}
