/*
 * Fits a clip player into the containers that run tweens. The constructor registers the clip under
 * its name, Play starts it by that name, and the state is read from the player each time.
 */
using Nexo.Animation;

namespace ZarnShooter.UI;

/// <summary>One clip of a <see cref="ClipPlayer"/>, which advances it. It can only be played and stopped.</summary>
public sealed class NexoAnimationControl : IAnimationControl
{
    private readonly ClipPlayer animation;
    private readonly string clipName;

    public NexoAnimationControl(ClipPlayer animation, string clipName, AnimationClip clip)
    {
        (this.animation, this.clipName) = (animation, clipName);
        animation.AddClip(clipName, clip);
    }

    public OnAnimationPlay? OnPlay { get; set; }

    /// <summary>Never raised: listen to the container.</summary>
    public OnAnimationFinish? OnFinish { get; set; }

    public void Play()
    {
        OnPlay?.Invoke(this);
        animation.Play(clipName);
    }

    public void Stop() => animation.Stop();

    public bool IsPlaying() => animation.IsPlaying;

    /// <summary>
    /// Asks the player, not this clip: it is also true before the first Play, and false while the
    /// player runs another clip.
    /// </summary>
    public bool IsFinish() => !animation.IsPlaying;

    public bool IsStop() => !animation.IsPlaying;

    public bool IsInverseSupport() => false;

    public bool IsPauseSupport() => false;

    public bool IsLoopSupport() => false;

    public void Pause() { }

    public void Resume() { }

    /// <summary>
    /// Does nothing rather than throw, because AnimationControl.Add sets both modes on each child.
    /// </summary>
    public void SetInverseMode(bool inverse) { }

    public void SetLoopMode(bool loop) { }

    public void Update() { }
}
