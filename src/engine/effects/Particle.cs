namespace Nexo.Effects;

/// <summary>What a caller decides about the particles that it emits.</summary>
/// <param name="Position">In the world; null for the emitter's own place.</param>
public readonly record struct EmitParams(Vector3? Position);

/// <summary>
/// A particle as it was born. Where it is later follows from its age alone, so nothing has to move it: one that is not
/// drawn costs nothing, and it flies alike at any frame rate.
/// </summary>
internal readonly record struct Particle(
    double Birth, float Life, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin)
{
    // Below this the formula for drag loses more to rounding than the drag itself would do.
    private const float LeastDrag = 0.02f;

    public double Death => Birth + Life;

    public (Vector3 Position, Vector3 Velocity) After(float age, Vector3 gravity, float drag)
    {
        if (drag < LeastDrag)
        {
            return (Origin + (Velocity * age) + (gravity * (age * age / 2)), Velocity + (gravity * age));
        }

        var terminal = gravity / drag;
        var excess = Velocity - terminal;
        var left = MathF.Exp(-drag * age);
        return (Origin + (terminal * age) + (excess * ((1 - left) / drag)), terminal + (excess * left));
    }
}
