using Nexo;

namespace ZarnShooter.UI;

/// <summary>Plays a list of animations together, and advances them in its frame step.</summary>
public class AnimationControl : Component, IAnimationControl
{
    private readonly List<IAnimationControl> listAnimation = [];

    [Saved] private bool inverseMode;
    [Saved] private bool loopMode;

    /// <summary>Raised before the children start, so a handler may still add some.</summary>
    public OnAnimationPlay? OnPlay { get; set; }

    /// <summary>Raised by every update that finds nothing playing, so a handler usually removes itself.</summary>
    public OnAnimationFinish? OnFinish { get; set; }

    /// <summary>Appends an animation, which takes on this container's modes.</summary>
    public IAnimationControl Add(IAnimationControl anim, bool play = false)
    {
        if (anim != this)
        {
            anim.SetInverseMode(inverseMode);
            anim.SetLoopMode(loopMode);
            listAnimation.Add(anim);
            if (play)
            {
                anim.Play();
            }
        }

        return anim;
    }

    /// <summary>Forgets the children, the inverse mode and the finish handlers.</summary>
    public void ResetAll()
    {
        SetInverseMode(false);
        OnFinish = null;
        listAnimation.Clear();
    }

    public void Play()
    {
        OnPlay?.Invoke(this);
        Tell(static child => child.Play());

        // At once, so that no frame shows the targets before they are at their start.
        Tell(static child => child.Update());
    }

    public void Update()
    {
        Tell(static child => child.Update());
        if (IsFinish())
        {
            OnFinish?.Invoke(this);
        }
    }

    public void Stop() => Tell(static child => child.Stop());

    public void Pause() => Tell(static child => child.Pause());

    public void Resume() => Tell(static child => child.Resume());

    public void SetInverseMode(bool inverse)
    {
        inverseMode = inverse;
        foreach (var child in listAnimation)
        {
            child.SetInverseMode(inverse);
        }
    }

    public void SetLoopMode(bool loop)
    {
        loopMode = loop;
        foreach (var child in listAnimation)
        {
            child.SetLoopMode(loop);
        }
    }

    public bool IsInverseSupport() => true;

    public bool IsPauseSupport() => true;

    public bool IsLoopSupport() => true;

    public bool IsPlaying() => listAnimation.Exists(static child => child.IsPlaying());

    public bool IsFinish() => listAnimation.TrueForAll(static child => child.IsFinish());

    public bool IsStop() => !IsPlaying();

    protected override void OnFrame() => Update();

    private void Tell(Action<IAnimationControl> command)
    {
        // By index: a child's handlers may add to the list or empty it.
        for (var i = 0; i < listAnimation.Count; i++)
        {
            command(listAnimation[i]);
        }
    }
}
