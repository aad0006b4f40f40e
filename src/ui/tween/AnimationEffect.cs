/*
 * Runs any number of values side by side, each with its own delay, duration and function. The
 * owner adds the values, calls Play, then calls Update each frame and reads the results by index.
 * Update clears isPlaying once no entry is left unfinished; looping entries start again instead of
 * finishing, so they go on until Pause or Stop.
 */
using Nexo;

namespace ZarnShooter.UI;

/// <summary>The timing of a tween: numbers that run from one value to another on unscaled time.</summary>
public sealed class AnimationEffect
{
    private readonly List<ValueAnimation> valueAnimation = [];
    private bool isPlaying;
    private bool isLoop;
    private bool isInverse;

    /// <returns>The index for <see cref="GetAnimationValue"/>.</returns>
    public int AddValueAnimation(
        float valueFrom, float valueTo, float duration, IFunctionAnimation func, float delay, float endDelay)
    {
        valueAnimation.Add(new ValueAnimation(func, delay, endDelay, valueFrom, valueTo, duration));
        return valueAnimation.Count - 1;
    }

    public float GetAnimationValue(int index) => valueAnimation[index].Value;

    /// <summary>
    /// Makes the indexes handed out so far invalid, since they are positions in this list.
    /// </summary>
    public void ClearAllAnimation() => valueAnimation.Clear();

    public void Play(bool inverse, bool loop)
    {
        (isPlaying, isInverse, isLoop) = (true, inverse, loop);
        ResetAnimation();
    }

    /// <summary>
    /// The inverse flag is cleared before the reset, so the values return to ValueFrom even after
    /// an inverse run.
    /// </summary>
    public void Stop()
    {
        (isPlaying, isInverse) = (false, false);
        ResetAnimation();
    }

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public bool IsPlaying() => isPlaying;

    public void ResetAnimation()
    {
        foreach (var entry in valueAnimation)
        {
            entry.Reset(isInverse);
        }
    }

    public void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        foreach (var entry in valueAnimation)
        {
            entry.UpdateAnim(isInverse, isLoop);
        }

        isPlaying = valueAnimation.Exists(static entry => !entry.IsFinishAnim);
    }

    private sealed record ValueAnimation(
        IFunctionAnimation Function, float Delay, float EndDelay, float ValueFrom, float ValueTo, float Duration)
    {
        private float time;

        public float Value { get; private set; } = ValueFrom;

        public bool IsFinishAnim { get; private set; }

        public void Reset(bool isInverse) => (Value, time, IsFinishAnim) = (isInverse ? ValueTo : ValueFrom, 0, false);

        public void UpdateAnim(bool isInverse, bool isLoop)
        {
            if (IsFinishAnim)
            {
                return;
            }

            time += GameTime.UnscaledDelta;
            // With a delay of 0.5 and a duration of 2, a time of 1 gives 0.25. Run inversely from
            // 10 to 20 on a linear curve, that becomes 0.75 and a value of 17.5. The clamp holds
            // the progress at 0 during the delay and at 1 during the end delay.
            var progress = Duration > 0 ? Math.Clamp((time - Delay) / Duration, 0, 1) : 0;
            Value = Function.GetValue(ValueFrom, ValueTo, isInverse ? 1 - progress : progress);
            if (time >= Delay + Duration + EndDelay)
            {
                (time, IsFinishAnim) = isLoop ? (0, false) : (time, true);
            }
        }
    }
}
