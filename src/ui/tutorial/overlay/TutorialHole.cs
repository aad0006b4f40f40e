using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Dims the whole screen but for a window over one object.</summary>
public sealed class TutorialHole : Component
{
    [Saved] private readonly AnimationControl? showAnim = null;
    [Saved] private readonly AnimationControl? hideAnim = null;
    [Saved] private readonly Graphic? backgroundImage = null;
    private AnimationControl? currentAnim;
    private bool targetActive;
    private Nexo.Color backgroundDefaultColor;
    private Nexo.Color backgroundCurColor;

    /// <summary>Its rectangle is the window.</summary>
    [Saved] public SceneObject? Hole { get; set; }

    public IAnimationWait? PlayFocusAnim(IObject? target)
    {
        Owner.Active = targetActive = true;
        if (target is not null && Hole is not null)
        {
            UIUtilities.CopyRectTransform(RectTransform.Of(target.GetObject()), RectTransform.Of(Hole));
        }

        // A fade that was cut short would otherwise go on, and have the last word on the colour.
        hideAnim?.Stop();
        if (showAnim is not null)
        {
            backgroundImage?.Color = backgroundCurColor;
        }

        return Play(showAnim);
    }

    public IAnimationWait? HideAnimation()
    {
        targetActive = false;
        showAnim?.Stop();
        if (hideAnim is null)
        {
            Hide();
        }

        return Play(hideAnim);
    }

    public void SetColorBackgroundOver(Nexo.Color color)
    {
        backgroundCurColor = color;
        backgroundImage?.Color = color;
    }

    /// <summary>Takes effect at the next focus.</summary>
    public void ResetColorBackgroundOver() => backgroundCurColor = backgroundDefaultColor;

    public void Hide() => Owner.Active = false;

    protected override void OnCreate() =>
        backgroundCurColor = backgroundDefaultColor = backgroundImage?.Color ?? default;

    protected override void OnFrame()
    {
        if (!targetActive && currentAnim?.IsPlaying() == false)
        {
            Hide();
        }
    }

    private AnimationControl? Play(AnimationControl? animation)
    {
        animation?.Play();
        return currentAnim = animation;
    }
}
