/*
 * Drives a view's in, idle and out animations and blocks input while they ask for it.
 * PlayStartInAnimation only sets the state; the next UpdateAnimation starts the in animation, and
 * OnInOutAnimationFinish moves the state on so that a later update plays the idle one. In and out
 * animations run through TryPlayInOut and PlayAndBlockEvent, which enter them in the view's own
 * list and, if the manager's flags say so, in the shared block lists. OnAnimationFinish takes
 * those entries out again.
 */
using Nexo;

namespace ZarnShooter.UI;

public partial class View
{
    // Shared by all views: a block lasts until the last animation that asked for it has finished.
    private static readonly GameStatic<List<IAnimationControl>> blockAnims = new(() => []);
    private static readonly GameStatic<List<IAnimationControl>> blockTutorialAnims = new(() => []);

    private readonly List<IAnimationControl> playingAnimations = [];
    private IAnimationControl? currentInOutAnim;

    /// <summary>How far a view has come with its in, idle and out animations.</summary>
    public enum EAnimationState
    {
        /// <summary>
        /// The zero value, so a new view is in this state even before PlayStartInAnimation runs.
        /// </summary>
        AnimIn,
        AnimIdle,
        None,
        AnimOut,
        End,
    }

    /// <summary>Played whenever the view is shown.</summary>
    [Saved] public AnimationControl? UIAnimationIn { get; set; }

    [Saved] public AnimationControl? UIAnimationOut { get; set; }

    /// <summary>Played once, after the in animation.</summary>
    [Saved] public AnimationControl? UIAnimationIdle { get; set; }

    internal EAnimationState currentAnimationState { get; private set; }

    public void PlayStartInAnimation() => currentAnimationState = EAnimationState.AnimIn;

    public virtual IAnimationWait? GetAnimationWait() => currentInOutAnim;

    public void UpdateAnimation()
    {
        if (currentAnimationState == EAnimationState.AnimIdle)
        {
            // Played directly and not through PlayAndBlockEvent, so the idle animation holds no
            // input block. The state leaves AnimIdle at once, which keeps the next update from
            // starting it again.
            UIAnimationIdle?.Play();
            currentAnimationState = EAnimationState.None;
        }
        else if (currentAnimationState == EAnimationState.AnimIn
            && (UIAnimationIn is null || (currentInOutAnim is null && !TryPlayInOut(UIAnimationIn))))
        {
            currentAnimationState = EAnimationState.AnimIdle;
        }
    }

    /// <summary>
    /// Null comes back both when no out animation is set, which leaves the state alone, and when it
    /// did not start, which sets End.
    /// </summary>
    public virtual IAnimationControl? PlayOutAnimation()
    {
        if (UIAnimationOut is null || TryPlayInOut(UIAnimationOut))
        {
            return UIAnimationOut;
        }

        currentAnimationState = EAnimationState.End;
        return null;
    }

    public virtual void PlayAndBlockEvent(IAnimationControl animation)
    {
        animation.Play();
        // Without a running animation no OnFinish can be counted on, so a block taken here might
        // never be released.
        if (!animation.IsPlaying())
        {
            return;
        }

        if (Manager.IsBlockUIOnAnimation())
        {
            Manager.BlockEvent(true);
            blockAnims.Value.Add(animation);
        }

        if (Manager.IsTutorialRun())
        {
            Manager.BlockEventForTutorialAnimation(true);
            blockTutorialAnims.Value.Add(animation);
        }

        animation.OnFinish += OnAnimationFinish;
        playingAnimations.Add(animation);
    }

    /// <summary>A hidden view's animations stand still, so they would hold their input blocks for ever.</summary>
    internal void ReleaseAnimationBlocks()
    {
        // Each call removes the first entry, which ends the loop. OnFinish itself is not raised,
        // so the in/out state stays as it was.
        while (playingAnimations is [var animation, ..])
        {
            OnAnimationFinish(animation);
        }

        childrens.ForEach(nested => nested.ReleaseAnimationBlocks());
    }

    private void FinishAnimations()
    {
        // The handlers take entries out of the list while it is walked, so the loop needs a copy.
        foreach (var animation in playingAnimations.ToArray())
        {
            if (animation.IsPlaying())
            {
                animation.OnFinish?.Invoke(animation);
            }
        }
    }

    private bool TryPlayInOut(IAnimationControl animation)
    {
        PlayAndBlockEvent(animation);
        if (!animation.IsPlaying())
        {
            return false;
        }

        // One that was cut short by the other still carries the handler.
        animation.OnFinish -= OnInOutAnimationFinish;
        animation.OnFinish += OnInOutAnimationFinish;
        currentInOutAnim = animation;
        return true;
    }

    private void OnAnimationFinish(IAnimationControl animation)
    {
        blockAnims.Value.Remove(animation);
        // With animations of two views in the list, the first to finish leaves a count of 1 and
        // input stays blocked; the second brings it to 0 and lifts the block.
        if (blockAnims.Value.Count == 0)
        {
            Manager.BlockEvent(false);
        }

        blockTutorialAnims.Value.Remove(animation);
        if (blockTutorialAnims.Value.Count == 0)
        {
            Manager.BlockEventForTutorialAnimation(false);
        }

        animation.OnFinish -= OnAnimationFinish;
        playingAnimations.Remove(animation);
    }

    private void OnInOutAnimationFinish(IAnimationControl animation)
    {
        // An in animation cut short by the out animation may still finish later, and must not end
        // the turn of the one that replaced it.
        if (animation != currentInOutAnim)
        {
            return;
        }

        animation.OnFinish -= OnInOutAnimationFinish;
        currentInOutAnim = null;
        currentAnimationState = currentAnimationState switch
        {
            EAnimationState.AnimIn => EAnimationState.AnimIdle,
            EAnimationState.AnimOut => EAnimationState.End,
            var other => other,
        };
    }
}
