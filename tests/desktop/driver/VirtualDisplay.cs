namespace ZarnShooter.Desktop.Tests;

/// <summary>An X server of a test's own, with no window manager, and the keyboard, mouse and screen of it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ChildProcess server;

    public VirtualDisplay(int width = 1280, int height = 800, bool hasOpenGl = true)
    {
        // The server picks a free display number, prints it when it is ready, and keeps its screen in a file.
        server = new ChildProcess(
            null,
            "Xvfb",
            "-displayfd", "1",
            "-screen", "0", $"{width}x{height}x24",
            "-fbdir", folder.Path,
            "-nolisten", "tcp",
            "-noreset",
            hasOpenGl ? "+extension" : "-extension", "GLX");
        server.Until(() => server.Output.Length > 0, "Xvfb is ready");
        Name = $":{server.Output}";
    }

    public string Name { get; }

    /// <summary>Runs an xdotool command, such as <c>"key Escape"</c>, and returns its output.</summary>
    public string Do(string command) => ChildProcess.Run(Name, "xdotool", command.Split(' '));

    public Screenshot Capture() => new(File.ReadAllBytes(folder["Xvfb_screen0"]));

    public void Dispose()
    {
        // Asked and not killed, so that it removes its socket.
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
