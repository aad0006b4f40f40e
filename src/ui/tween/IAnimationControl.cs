namespace ZarnShooter.UI;

public delegate void OnAnimationPlay(IAnimationControl animation);

public delegate void OnAnimationFinish(IAnimationControl animation);

/// <summary>An animation that can be played and waited on: one tween, a clip, or a container of them.</summary>
public interface IAnimationControl : IAnimationWait
{
    OnAnimationPlay? OnPlay { get; set; }

    OnAnimationFinish? OnFinish { get; set; }

    /// <summary>Starts from the beginning, even if it is playing.</summary>
    void Play();

    void Stop();

    void Pause();

    void Resume();

    /// <summary>Runs from the end to the start, from the next <see cref="Play"/> on.</summary>
    void SetInverseMode(bool inverse);

    /// <summary>Repeats for ever, from the next <see cref="Play"/> on.</summary>
    void SetLoopMode(bool loop);

    bool IsInverseSupport();

    bool IsPauseSupport();

    bool IsLoopSupport();

    /// <summary>Advances by this frame's unscaled time.</summary>
    void Update();
}
