namespace Nexo.Animation;

/// <summary>A node of a <see cref="PlayableGraph"/>. It affects only the bones that its clips move.</summary>
public abstract class PlayableNode(PlayableGraph graph)
{
    private bool isDestroyed;

    public PlayableGraph Graph { get; } = graph;

    /// <summary>Neither it nor its graph has been destroyed.</summary>
    public bool IsValid => !isDestroyed && Graph.IsValid;

    /// <summary>Takes it out of its graph, together with the nodes that feed it.</summary>
    public virtual void Destroy() => isDestroyed = true;

    /// <summary>Every node has one output, port 0.</summary>
    internal PlayableNode Output(int port)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(port, 0);
        return this;
    }

    /// <summary>Raises the events that its clips have passed in this frame, as far as they carry weight.</summary>
    internal abstract void RaiseEvents(Animator animator);

    /// <inheritdoc cref="IPoseSource.Sample"/>
    internal abstract void Sample(Skeleton skeleton, Span<BonePose> pose);
}

/// <summary>Plays one clip. It is playing from the start.</summary>
public sealed class ClipNode : PlayableNode
{
    private double time;
    private bool wasTimeSet;
    private (double From, double To) passed;

    public ClipNode(PlayableGraph graph, AnimationClip clip)
        : base(graph)
    {
        Clip = clip;
        graph.Clips.Add(this);
    }

    public AnimationClip Clip { get; }

    /// <summary>In seconds. A time that is set is the one shown in that frame; it runs on from the next.</summary>
    public double Time
    {
        get => time;
        set => (time, wasTimeSet) = (value, true);
    }

    /// <summary>The time at which a clip that does not loop stops by itself.</summary>
    public double Duration { get; set; } = double.PositiveInfinity;

    public bool IsPlaying { get; private set; } = true;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public override void Destroy()
    {
        base.Destroy();
        Graph.Clips.Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (IsPlaying && !wasTimeSet)
        {
            time = Clip.IsLooping ? time + seconds : Math.Min(time + seconds, Duration);
        }

        wasTimeSet = false;
        passed = (passed.To, time);
    }

    internal override void RaiseEvents(Animator animator) => Clip.RaiseEvents(animator, passed.From, passed.To);

    internal override void Sample(Skeleton skeleton, Span<BonePose> pose) => skeleton.Sample(Clip, time, pose);
}
