namespace Nexo.Animation;

/// <summary>Plays one clip at a time on the objects at and below its own, with no states and no blending.</summary>
public sealed class ClipPlayer : Component, IPoseSource
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private AnimationClip? current;
    private double time;

    /// <summary>What <see cref="Play()"/> plays.</summary>
    [Saved] public AnimationClip? Clip { get; set; }

    /// <summary>Keeps playing while the game's time stands still.</summary>
    [Saved] public bool Unscaled { get; set; }

    /// <summary>Until the clip has run out, which a looping one never does.</summary>
    public bool IsPlaying { get; private set; }

    private Skeleton Skeleton => field ??= new Skeleton(Transform, this);

    public void AddClip(string name, AnimationClip clip) => clips[name] = clip;

    public void Play() => Begin(Clip ?? throw new InvalidOperationException($"{this} has no clip."));

    public void Play(string name) =>
        Begin(clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{this} has no clip \"{name}\"."));

    /// <summary>Leaves the objects as they stand.</summary>
    public void Stop() => IsPlaying = false;

    void IPoseSource.Sample(Skeleton skeleton, Span<BonePose> pose) => skeleton.Sample(current!, time, pose);

    protected override void OnFrame()
    {
        if (IsPlaying)
        {
            PoseAt(time + (Unscaled ? GameTime.UnscaledDelta : GameTime.Delta));
        }
    }

    protected override void OnDisable() => Stop();

    private void Begin(AnimationClip clip)
    {
        current = clip;
        Skeleton.Bind(clip);
        PoseAt(0);
    }

    private void PoseAt(double moment)
    {
        time = moment;
        IsPlaying = current!.IsLooping || time < current.Length;
        Skeleton.FallBehind();
        Skeleton.CatchUp();
    }
}
