namespace ZarnOps.Tests;

/// <summary>The steps that every test of the live-ops client takes, whichever backend it has.</summary>
internal static class LiveOpsSteps
{
    public static T Finish<T>(this HeadlessGame game, Task<T> task)
    {
        game.Await(() => task.IsCompleted);
        return task.Result;
    }

    public static void AwaitLine(this HeadlessGame game, string text) =>
        game.Await(() => game.Log.Lines.Any(line => line.Contains(text)), text);
}
