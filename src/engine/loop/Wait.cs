namespace Nexo;

/// <summary>What a <see cref="StepRoutine"/> yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>Goes on in the next frame, after the frame steps.</summary>
    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Goes on at the end of this frame; from there, at the end of the next.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Goes on after this much scaled time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Goes on in the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as a part of this routine, like a call: at once, and to their end.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Call, subject: steps);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Condition,
    Call,
}
