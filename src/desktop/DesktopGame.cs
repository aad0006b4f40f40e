/*
 * Assembles the game from settings, content, local server, window and engine, and takes it apart
 * again. Play gives Run a loop that shows frames until the engine or a signal asks to quit; Run
 * does all that comes before and after the loop. Its using declarations are released in reverse
 * order, so the engine goes before the window, server and content it was given. A start that must
 * be refused leaves as a LaunchException.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.App;
using ZarnShooter.StandIns;

namespace ZarnShooter.Desktop;

/// <summary>Puts the game together on this machine and runs it until the player leaves.</summary>
internal static class DesktopGame
{
    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    public static void Play(LaunchOptions options, ILogSink log)
    {
        // Registered before Run, so a signal that arrives during start-up is remembered and the
        // loop ends before its first frame.
        using var signals = new QuitSignals();
        Run(options, log, frames =>
        {
            while (!Engine.Current.QuitRequested && !signals.IsRaised)
            {
                frames.Show();
                frames.WaitForNext();
            }
        });
    }

    /// <summary>Starts the game, lets <paramref name="play"/> run its frames, and quits.</summary>
    public static void Run(LaunchOptions options, ILogSink log, Action<WindowFrames> play)
    {
        log.Write(LogLevel.Info, $"{GameWindow.Title} {BuildInfo.BuildVersion} ({BuildInfo.BuildNumber}) starts.");
        var settings = SettingsFile.Read(options.SettingsFile, log);
        using var content = OpenContent();
        var host = new EngineHost
        {
            Clock = TimeProvider.System,
            Seed = Random.Shared.Next(),
            Log = log,
            Types = GameTypes.Catalog,
            BuiltInFiles = content,
            StreamingFolder = Path.Combine(ContentFolder, "streaming"),
            ProfileFolder = options.ProfileFolder,
        };
        CheckScene(options.Scene, host);

        using var server = new LocalServer(host, ContentFolder);
        using var window = new GameWindow();
        var device = DesktopDevice.Describe(window.Gl, settings.GraphicsChipName);
        // WithLocalServer passes the host's Http on to its router and may replace Reachability, so
        // the real network has to be in place first.
        var online = host.WithRealNetwork().WithLocalServer(server, settings);
        using var engine = new Engine(online with { Window = window, Device = device });
        DebugLog.Info($"Running on {device}");
        GameSettings.Current = settings;
        StandInSdks.Supply();
        if (options.Scene is { } scene)
        {
            LaunchScene.Request(scene);
        }

        WindowSize.Restore(window);
        window.Show(options.Fullscreen);
        engine.Start();
        // A block of its own ends the frames before the engine quits, not at the end of the
        // method.
        using (var frames = new WindowFrames(engine, window))
        {
            play(frames);
        }

        // If play throws, this and Quit are skipped and only the disposals run.
        WindowSize.Remember(window);
        engine.Quit();
        DebugLog.Info("The game has quit.");
    }

    private static ZipAssetFiles OpenContent()
    {
        var path = Path.Combine(ContentFolder, "builtin.kbx");
        try
        {
            return ZipAssetFiles.Open(path);
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskFailure(error))
        {
            // Damaged content and disk failures become a refusal with an exit code; other
            // exceptions pass through and count as crashes.
            throw new LaunchException(
                ExitCode.CannotRun, $"Cannot read the game's content, {path}; ./play.sh builds it. {error.Message}");
        }
    }

    // In an empty game of its own, so that a mistyped name is answered before any window opens.
    private static void CheckScene(string? scene, EngineHost host)
    {
        if (scene is null)
        {
            return;
        }

        // Disposed on return and on throw alike, so it is gone before Run creates the engine that
        // plays.
        using var empty = new Engine(host);
        if (!Scenes.Names.Contains(scene))
        {
            throw new LaunchException(
                ExitCode.BadUsage, $"There is no scene \"{scene}\"; the scenes are {string.Join(", ", Scenes.Names)}.");
        }
    }
}
