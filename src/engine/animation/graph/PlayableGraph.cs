namespace Nexo.Animation;

/// <summary>Clips and mixers wired up in code, whose result drives an <see cref="Animator"/>.</summary>
public sealed class PlayableGraph(string name) : IClocked
{
    private readonly List<AnimationOutput> outputs = [];

    public string Name { get; } = name;

    /// <summary>Until it is destroyed.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    int IClocked.ClockIndex { get; set; }

    internal List<ClipNode> Clips { get; } = [];

    /// <summary>From now on its playing clips run with the frames.</summary>
    public void Play()
    {
        ObjectDisposedException.ThrowIf(!IsValid, this);
        if (!IsPlaying)
        {
            IsPlaying = true;
            AnimationClock.Current.Add(this);
        }
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            AnimationClock.Current.Remove(this);
        }
    }

    /// <summary>Stops it for good and lets go of its animators.</summary>
    public void Destroy()
    {
        Stop();
        IsValid = false;
        foreach (var output in outputs.Where(output => output.Animator.Output == output))
        {
            output.Animator.Output = null;
        }

        outputs.Clear();
        Clips.Clear();
    }

    public AnimationOutput AddOutput(string outputName, Animator animator)
    {
        outputs.Add(animator.Output = new AnimationOutput(outputName, animator));
        return outputs[^1];
    }

    /// <summary>Moves time on and shows the result. A playing graph does this by itself every frame.</summary>
    public void Advance(float seconds)
    {
        foreach (var node in Clips)
        {
            node.Advance(seconds);
        }

        foreach (var output in outputs)
        {
            foreach (var node in Clips)
            {
                output.Animator.Skeleton.Bind(node.Clip);
            }

            output.Animator.Skeleton.FallBehind();
            output.Source?.RaiseEvents(output.Animator);
        }
    }
}

/// <summary>Hands one node's result to an animator.</summary>
public sealed class AnimationOutput(string name, Animator animator)
{
    public string Name { get; } = name;

    public Animator Animator { get; } = animator;

    public PlayableNode? Source { get; private set; }

    public void SetSource(PlayableNode? node, int port = 0) => Source = node?.Output(port);
}
