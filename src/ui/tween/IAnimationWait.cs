namespace ZarnShooter.UI;

/// <summary>Anything that a screen or a tutorial can wait on.</summary>
public interface IAnimationWait
{
    bool IsStop();

    bool IsPlaying();

    bool IsFinish();
}

public enum AnimationWaitState
{
    Stop,
    Playing,
    Finish,
}

/// <summary>A wait whose state is set by hand.</summary>
public sealed class AnimationWait : IAnimationWait
{
    private AnimationWaitState state;

    public void SetState(AnimationWaitState value) => state = value;

    public bool IsStop() => state == AnimationWaitState.Stop;

    public bool IsPlaying() => state == AnimationWaitState.Playing;

    public bool IsFinish() => state == AnimationWaitState.Finish;
}
