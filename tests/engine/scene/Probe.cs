namespace Nexo.Tests;

/// <summary>Writes each step that it is given into the debug log, as "name step".</summary>
internal sealed class Probe : Component
{
    [Saved] public string ThrowIn { get; set; } = "";

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    /// <summary>The steps that probes were given while something was done.</summary>
    public static string StepsDuring(HeadlessGame game, Action action)
    {
        var before = game.Log.At(LogLevel.Info).Count;
        action();
        return string.Join(", ", game.Log.At(LogLevel.Info).Skip(before));
    }

    private void Note(string step)
    {
        DebugLog.Info($"{Name} {step}");
        if (step == ThrowIn)
        {
            throw new InvalidOperationException("on purpose");
        }
    }
}
