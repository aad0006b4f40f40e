/*
 * Runs three floats together from a target's present position, rotation or scale to an end value.
 * Each factory reads the start from the target and passes the kind that matches it. The base class
 * keeps X, Y and Z as channels 0, 1 and 2 with one shared timing, and while playing it advances
 * them and then calls Write, which hands them to the setter for that kind.
 */
using Nexo;

namespace ZarnShooter.UI;

/// <summary>A tween of a position, a rotation or a scale.</summary>
public sealed class TransformAnimation : Tween
{
    private readonly ITransform target;
    private readonly TransformType type;

    /// <summary>
    /// The base constructor runs before target and type are set. It only registers the channels, so
    /// Write is not reached until an update.
    /// </summary>
    private TransformAnimation(
        ITransform target,
        TransformType type,
        Vector3 from,
        Vector3 to,
        float duration,
        IFunctionAnimation function,
        float delay,
        float endDelay)
        : base([from.X, from.Y, from.Z], [to.X, to.Y, to.Z], duration, function, delay, endDelay) =>
        (this.target, this.type) = (target, type);

    private enum TransformType
    {
        Translate,
        Rotate,
        Scale,
    }

    public static TransformAnimation Position(
        ITransform target, Vector3 to, float duration, IFunctionAnimation function, float delay, float endDelay) =>
        new(target, TransformType.Translate, target.GetPosition(), to, duration, function, delay, endDelay);

    /// <param name="to">Euler degrees. Each runs as a plain number, so 350 to 10 turns the long way.</param>
    public static TransformAnimation Rotation(
        ITransform target, Vector3 to, float duration, IFunctionAnimation function, float delay, float endDelay) =>
        new(target, TransformType.Rotate, target.GetRotation().ToEuler(), to, duration, function, delay, endDelay);

    public static TransformAnimation Scale(
        ITransform target, Vector3 to, float duration, IFunctionAnimation function, float delay, float endDelay) =>
        new(target, TransformType.Scale, target.GetScale(), to, duration, function, delay, endDelay);

    private protected override void Write()
    {
        var value = new Vector3(Channel(0), Channel(1), Channel(2));
        switch (type)
        {
            case TransformType.Translate: target.SetPosition(value); break;
            // The channels hold degrees, so the rotation is rebuilt from them at each write.
            case TransformType.Rotate: target.SetRotation(Rotations.FromEuler(value)); break;
            case TransformType.Scale: target.SetScale(value); break;
        }
    }
}
