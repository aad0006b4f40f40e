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

/// <summary>Waits on several things at once. With none it is finished.</summary>
public sealed class MultiAnimationWait : IAnimationWait
{
    private readonly List<IAnimationWait> listAnimation = [];

    public void Add(IAnimationWait? wait)
    {
        if (wait is not null)
        {
            listAnimation.Add(wait);
        }
    }

    public void Clear() => listAnimation.Clear();

    public bool IsStop() => listAnimation.TrueForAll(static wait => wait.IsStop());

    public bool IsPlaying() => listAnimation.Exists(static wait => wait.IsPlaying());

    public bool IsFinish() => listAnimation.TrueForAll(static wait => wait.IsFinish());
}
