namespace Nexo;

/// <summary>A scene on its way in. A later load takes over from one that has not finished.</summary>
public sealed class SceneLoad
{
    // By share of the work and not by the clock, so that a seeded run takes the same frames on every machine.
    private const float ProgressPerFrame = 0.05f;

    private static readonly GameStatic<SceneLoad?> latest = new();

    private readonly StepRoutine routine;

    internal SceneLoad(Scene scene, bool acrossFrames)
    {
        latest.Value?.routine.Stop();
        latest.Value = this;
        routine = StepRoutine.Run(Load(scene, acrossFrames));
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene was entered, or the load failed or was taken over.</summary>
    public bool IsDone => routine.IsDone;

    /// <summary>Why the load failed, leaving the old scene in place.</summary>
    public Exception? Error => routine.Error;

    private IEnumerable<Wait> Load(Scene scene, bool acrossFrames)
    {
        yield return Wait.EndOfFrame;
        List<SceneObject> roots = [];
        foreach (var progress in scene.BuildGradually(roots))
        {
            if (acrossFrames && progress >= Progress + ProgressPerFrame)
            {
                Progress = progress;
                yield return Wait.EndOfFrame;
            }
        }

        Progress = 1;
        Scenes.Enter(scene, [.. roots]);
    }
}
