using Nexo;
using Nexo.Animation;

namespace ZarnShooter.UI;

/// <summary>A container that holds an animation clip, so that a clip can stand wherever tweens can.</summary>
public sealed class AnimationClipControl : AnimationControl
{
    [Saved] public ClipPlayer? anim;
    [Saved] public AnimationClip? clip;
    [Saved] public string clipName = "";

    protected override void OnStart()
    {
        if (anim.IsLive() && clip is not null && !string.IsNullOrEmpty(clipName))
        {
            // Like a tween, it must end in a paused game too, or the input that it blocks would never come back.
            anim.Unscaled = true;
            Add(new NexoAnimationControl(anim, clipName, clip));
        }
    }
}
