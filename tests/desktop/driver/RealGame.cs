using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZarnShooter.Desktop.Tests;

/// <summary>The game's real process, on a display and a profile that the test owns.</summary>
internal sealed class RealGame : IDisposable
{
    private readonly VirtualDisplay? display;
    private readonly string logFolder;
    private readonly int earlierLogLength;

    /// <param name="display">Null for a machine without one.</param>
    public RealGame(VirtualDisplay? display, string profile, params string[] arguments)
        : this(Folder, display, profile, arguments)
    {
    }

    /// <param name="gameFolder">Where a copy of <see cref="Folder"/> is installed.</param>
    public RealGame(string gameFolder, VirtualDisplay? display, string profile, params string[] arguments)
    {
        this.display = display;
        logFolder = Path.Combine(profile, "logs");
        earlierLogLength = Log.Length;
        var game = Path.Combine(gameFolder, "ZarnShooter.dll");
        Process = new ChildProcess(display?.Name, "dotnet", [game, "--profile", profile, .. arguments]);
    }

    /// <summary>Where the build puts the game.</summary>
    public static string Folder { get; } = typeof(RealGame).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "GameFolder").Value!;

    public ChildProcess Process { get; }

    /// <summary>What this run has logged so far.</summary>
    public string Log => Directory.Exists(logFolder)
        ? string.Concat(Directory.GetFiles(logFolder).Order().Select(File.ReadAllText))[earlierLogLength..]
        : "";

    /// <summary>The window's id, for <see cref="VirtualDisplay.Do"/>.</summary>
    public string Window => display!.Do($"search --onlyvisible --pid {Process.Id}");

    /// <summary>Waits for the first frame, then gives the window the focus, as a window manager would.</summary>
    public void WaitUntilPlaying()
    {
        WaitForLog("The first frame is shown");
        display!.Do($"windowfocus --sync {Window}");
        WaitForLog("The window has the focus");
    }

    public void WaitForLog(string text) => Process.Until(() => Log.Contains(text), $"the log says \"{text}\"");

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Process.Until(condition, what);

    /// <summary>Sends SIGTERM, and fails unless the game ends well and logged no error.</summary>
    public void Quit()
    {
        Process.Terminate();
        Assert.True(Process.WaitForExit() == 0 && !Log.Contains(" ERR "), $"{Process.Errors}\n{Log}");
    }

    public void Dispose() => Process.Dispose();
}
