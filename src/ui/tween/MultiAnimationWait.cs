/*
 * Combines waits by asking each of them anew at every call.
 */
namespace ZarnShooter.UI;

/// <summary>Waits on several things at once. With none it is finished.</summary>
public sealed class MultiAnimationWait : IAnimationWait
{
    private readonly List<IAnimationWait> listAnimation = [];

    public void Add(IAnimationWait? wait)
    {
        if (wait is not null)
        {
            listAnimation.Add(wait);
        }
    }

    public void Clear() => listAnimation.Clear();

    /// <summary>
    /// One stopped and one finished wait make all three answers false, while an empty list counts
    /// as both stopped and finished.
    /// </summary>
    public bool IsStop() => listAnimation.TrueForAll(static wait => wait.IsStop());

    public bool IsPlaying() => listAnimation.Exists(static wait => wait.IsPlaying());

    public bool IsFinish() => listAnimation.TrueForAll(static wait => wait.IsFinish());
}
