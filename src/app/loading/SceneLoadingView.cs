/*
 * Runs a change of scene behind a progress screen. InitUI calls Prepare and then starts
 * GameLoading, which waits for Loading, lingers and leaves. A subclass says what to load in
 * BeginLoad, and does in Prepare what must come before it.
 */
using System.Globalization;
using Nexo;

namespace ZarnShooter.App;

/// <summary>A screen that shows the progress of a change of scene, and then moves on.</summary>
internal abstract class SceneLoadingView : BaseView
{
    private const float LingerSeconds = 1;

    private SceneLoad? load;

    public override void InitUI()
    {
        base.InitUI();
        Prepare();
        RunStepRoutine(GameLoading());
    }

    public IEnumerable<Wait> GameLoading()
    {
        yield return Wait.For(Loading());
        yield return Wait.Seconds(LingerSeconds);
        // Result is asked only after an error. If it returns false, the screen moves on as after a
        // success, so the player is not left here.
        if (load?.Error is null || !Result("failed"))
        {
            GoNext();
        }
    }

    public IEnumerable<Wait> Loading()
    {
        for (load = BeginLoad(); !load.IsDone;)
        {
            DataBindContext["ProgressBar"] = load.Progress;
            DataBindContext["LoadingPercent"] = (load.Progress * 100).ToString("F0", CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }
    }

    protected virtual void Prepare()
    {
    }

    protected abstract SceneLoad BeginLoad();
}
