namespace Nexo.Animation;

/// <summary>A movement of bones, which it finds by name. Models carry their clips: "models/zombie#Walk".</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool IsLooping { get; init; }

    public BoneTrack[] Tracks { get; init; } = [];

    public ClipEvent[] Events { get; init; } = [];

    /// <summary>Where in the clip a playing time falls: a loop wraps, and any other clip holds its ends.</summary>
    internal float Wrap(double time) =>
        (float)(IsLooping && Length > 0 ? time - (Length * Math.Floor(time / Length)) : Math.Clamp(time, 0, Length));

    /// <summary>Raises the events from one playing time up to but excluding another.</summary>
    internal void RaiseEvents(Animator animator, double from, double to)
    {
        foreach (var passed in Events)
        {
            var laps = IsLooping ? Math.Max(0, Math.Ceiling((from - passed.Time) / Length)) : 0;
            var moment = passed.Time + (laps * Length);
            if (from <= moment && moment < to)
            {
                animator.Raise(passed);
            }
        }
    }
}

/// <summary>A text sent at a moment of a clip, in seconds; see <see cref="Animator.AddReceiver"/>.</summary>
public readonly record struct ClipEvent(string Receiver, float Time, string Text = "");
