using Nexo;
using Nexo.UI;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// Fades its branch in and out again each time that <see cref="Play"/> is published. Unlike a tween it runs on the
/// battle's time, so a banner waits out a pause, and it can be played again half way.
/// </summary>
internal sealed class BindFlash : Bindable<OpacityGroup>
{
    public const string Play = "Play";

    private float age = float.PositiveInfinity;

    [Saved] public float FadeIn { get; set; } = 0.2f;

    [Saved] public float Hold { get; set; } = 1.8f;

    [Saved] public float FadeOut { get; set; } = 0.5f;

    private OpacityGroup Group => field ??= Owner.Require<OpacityGroup>();

    protected override void Apply(object value, OpacityGroup widget) => age = value is Play ? 0 : age;

    protected override void OnFrame()
    {
        age += GameTime.Delta;
        Group.Opacity = age < FadeIn ? age / FadeIn : 1 - ((age - FadeIn - Hold) / FadeOut);
    }
}
