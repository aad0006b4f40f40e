/*
 * Splits a colour into four channels, lets the Tween base run them, and puts them together again
 * in Write. Both colours are read at construction, so the tween starts from the colour that the
 * target had when it was made, not when it is played.
 */
namespace ZarnShooter.UI;

/// <summary>A tween of a colour.</summary>
public sealed class GraphicAnimation : Tween
{
    private readonly IGraphic target;
    private readonly Color animValue = new();

    private GraphicAnimation(
        IGraphic target, IColor to, float duration, IFunctionAnimation function, float delay, float endDelay)
        : base(Channels(target.GetColor()), Channels(to), duration, function, delay, endDelay) =>
        this.target = target;

    /// <summary>Kept for its owner, and never raised.</summary>
    public OnAnimationPlay? OnInit { get; set; }

    public static GraphicAnimation Color(
        IGraphic target, IColor to, float duration, IFunctionAnimation function, float delay, float endDelay) =>
        new(target, to, duration, function, delay, endDelay);

    public static GraphicAnimation Color(
        IGraphic target, Nexo.Color to, float duration, IFunctionAnimation function, float delay, float endDelay) =>
        new(target, new Color(to), duration, function, delay, endDelay);

    private protected override void Write()
    {
        // The same object is filled anew for each write, so a target must take the numbers out of
        // it rather than keep it. The order of the channels is that of Channels.
        animValue.SetRGBA(Channel(0), Channel(1), Channel(2), Channel(3));
        target.SetColor(animValue);
    }

    private static float[] Channels(IColor color) => [color.GetR(), color.GetG(), color.GetB(), color.GetA()];
}
