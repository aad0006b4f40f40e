using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Fills an image, easing towards its target on scaled time.</summary>
public sealed class ProgressBar : ViewPresenter
{
    // Of the remaining gap in a second.
    private const float EaseRate = 4;
    private const float SnapDistance = 0.01f;

    [Saved] public Image? ImageProgressBar;

    /// <summary>The fill that is shown.</summary>
    [Saved] public float SliderValue;

    private float value;
    private bool progressAnim;

    /// <param name="forceUpdateValue">Shows it at once.</param>
    public void SetSliderValue(float f, bool forceUpdateValue)
    {
        // Written so that the 0 / 0 of an empty download counts as 0.
        value = f > 0 ? Math.Min(f, 1) : 0;
        progressAnim = !forceUpdateValue;
        if (forceUpdateValue)
        {
            Show(value);
        }
    }

    protected override void OnStart() => Show(SliderValue);

    protected override void OnFrame()
    {
        if (progressAnim)
        {
            progressAnim = Math.Abs(value - SliderValue) >= SnapDistance;

            // Capped, or a long frame would overshoot the target.
            Show(progressAnim ? float.Lerp(SliderValue, value, Math.Min(GameTime.Delta * EaseRate, 1)) : value);
        }
    }

    private void Show(float fill)
    {
        SliderValue = fill;
        ImageProgressBar?.Fill = fill;
    }
}
