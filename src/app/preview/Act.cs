using Nexo.Animation;

namespace ZarnShooter.App;

/// <summary>A clip, and the mixer input that lets it show.</summary>
internal readonly record struct Cue(MixerNode Mixer, int Input, ClipNode Node);

/// <summary>One action of an exhibit: clips that start together, like those of a gun and of the hands on it.</summary>
internal sealed record Act(string Name, Cue[] Cues)
{
    /// <summary>How long it takes; null if it goes on for ever.</summary>
    public float? Length { get; } =
        Cues.Where(cue => !cue.Node.Clip.IsLooping).Max(cue => (float?)cue.Node.Clip.Length);

    public void Rewind()
    {
        foreach (var cue in Cues)
        {
            cue.Node.Time = 0;
        }
    }

    /// <summary>Raises or lowers its weight, which stays between 0 and 1.</summary>
    public void Fade(float by)
    {
        foreach (var (mixer, input, _) in Cues)
        {
            mixer.SetWeight(input, Math.Clamp(mixer.GetWeight(input) + by, 0, 1));
        }
    }
}
