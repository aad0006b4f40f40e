namespace ZarnShooter.UI;

/// <summary>
/// Moves a few numbers of a target together. It starts from what they were when it was made, not when it is played,
/// and counts as finished whenever it is not playing.
/// </summary>
public abstract class Tween : IAnimationControl
{
    private readonly AnimationEffect animEffect = new();
    private bool inverse;
    private bool loop;

    private protected Tween(
        ReadOnlySpan<float> from,
        ReadOnlySpan<float> to,
        float duration,
        IFunctionAnimation function,
        float delay,
        float endDelay)
    {
        for (var i = 0; i < from.Length; i++)
        {
            animEffect.AddValueAnimation(from[i], to[i], duration, function, delay, endDelay);
        }
    }

    public OnAnimationPlay? OnPlay { get; set; }

    public OnAnimationFinish? OnFinish { get; set; }

    public void Play()
    {
        OnPlay?.Invoke(this);
        animEffect.Play(inverse, loop);
    }

    public void Update()
    {
        if (!IsPlaying())
        {
            return;
        }

        animEffect.Update();
        Write();
        if (!IsPlaying())
        {
            OnFinish?.Invoke(this);
        }
    }

    public void Stop() => animEffect.Stop();

    public void Pause() => animEffect.Pause();

    public void Resume() => animEffect.Resume();

    public void SetInverseMode(bool inverse) => this.inverse = inverse;

    public void SetLoopMode(bool loop) => this.loop = loop;

    public bool IsInverseSupport() => true;

    public bool IsPauseSupport() => false;

    public bool IsLoopSupport() => true;

    public bool IsPlaying() => animEffect.IsPlaying();

    public bool IsFinish() => !IsPlaying();

    public bool IsStop() => !IsPlaying();

    private protected float Channel(int index) => animEffect.GetAnimationValue(index);

    /// <summary>Puts the channels' present values on the target.</summary>
    private protected abstract void Write();
}
