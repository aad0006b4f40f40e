using System.Diagnostics;
using System.Runtime.CompilerServices;
using Nexo;
using ZarnShooter.Desktop;

namespace ZarnShooter.Bench;

/// <summary>The real game in a real window, on a new profile, with the benchmark running its frames.</summary>
internal static class WindowedGame
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <param name="scene">Null for the main menu.</param>
    public static T Measure<T>(string? scene, Func<WindowFrames, T> measure)
    {
        using var profile = new TempFolder();
        var log = new RecordingLog();
        var settings = Path.Combine(AppContext.BaseDirectory, SettingsFile.Name);
        T result = default!;
        DesktopGame.Run(
            new LaunchOptions(profile.Path, settings, scene, false), log, frames => result = measure(frames));
        return log.TakeErrors() is [var error, ..] ? throw new InvalidOperationException(error) : result;
    }

    /// <summary>Shows frames at the game's own pace.</summary>
    public static void Until(
        this WindowFrames frames, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); frames.WaitForNext())
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Never came true: {what}");
            }

            frames.Show();
        }
    }

    public static void Seconds(this WindowFrames frames, double seconds)
    {
        var end = GameTime.Realtime + TimeSpan.FromSeconds(seconds);
        frames.Until(() => GameTime.Realtime >= end);
    }

    /// <summary>Plays until the player stands in the battle, gun in hand.</summary>
    public static void UntilArmed(this WindowFrames frames) =>
        frames.Until(() => Contexts.sharedInstance.item.All.Count > 0);
}
