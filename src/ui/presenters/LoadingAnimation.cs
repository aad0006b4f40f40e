using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Flips the image on its object through a ring of sprites, also while the game is paused.</summary>
public sealed class LoadingAnimation : Component
{
    [Saved] public Sprite[] animations = [];
    [Saved] public float fps = 24;

    private int frameIndex;

    // The seconds left on the present sprite.
    private float t;

    protected override void OnCreate() => t = fps > 0 ? 1 / fps : 0;

    protected override void OnFrame()
    {
        if (fps <= 0 || animations.Length == 0)
        {
            return;
        }

        t -= GameTime.UnscaledDelta;
        if (t < 0)
        {
            t = 1 / fps;
            frameIndex = (frameIndex + 1) % animations.Length;
            Owner.Require<Image>().Sprite = animations[frameIndex];
        }
    }
}
