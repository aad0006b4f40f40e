using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// Fades a whole branch between two fixed opacities. Unlike a <see cref="UIGraphicAnimation"/> it leaves the graphics'
/// colours to their bindings, covers rows that are added meanwhile, and may be cut short and played again.
/// </summary>
public sealed class FadeAnimation : AnimationBehavior, IGraphic
{
    [Saved] public OpacityGroup? Group { get; set; }

    [Saved] public float From { get; set; }

    [Saved] public float To { get; set; } = 1;

    public override void SetAnimation(IAnimationControl anim)
    {
        var end = new Nexo.Color(1, 1, 1, To);
        Owner.Require<AnimationControl>().Add(
            GraphicAnimation.Color(this, end, animationDuration, GetAnimationFunction(), beginDelay, endDelay));
    }

    IColor IGraphic.GetColor() => new Color(new Nexo.Color(1, 1, 1, From));

    void IGraphic.SetColor(IColor color) => Group?.Opacity = color.GetA();
}
