using System.Collections.Concurrent;
using System.Diagnostics;

namespace ZarnShooter.Desktop.Tests;

/// <summary>A program that a test started, with what it has printed. Disposing it ends the program.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>How long anything may take on a loaded machine before the test gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <param name="display">The X display that it may use, or null for none.</param>
    public ChildProcess(string? display, string program, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // Nothing may find its way to the desktop of whoever runs the tests.
        foreach (var name in new[] { "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
        {
            start.Environment.Remove(name);
        }

        start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Output => string.Join('\n', output);

    public string Errors => string.Join('\n', errors);

    /// <summary>Runs a program that must succeed, and returns its output.</summary>
    public static string Run(string? display, string program, params IEnumerable<string> arguments)
    {
        using var child = new ChildProcess(display, program, arguments);
        Assert.True(child.WaitForExit() == 0, $"{program} {string.Join(' ', arguments)} failed: {child.Errors}");
        return child.Output;
    }

    /// <summary>Waits for something that the program brings about; fails at once if it ends without.</summary>
    public void Until(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            var isOver = HasExited || waited.Elapsed > Patience;
            if (condition())
            {
                return;
            }

            Assert.False(isOver, $"Never came true: {what}\n{Errors}");
        }
    }

    /// <summary>Sends SIGTERM.</summary>
    public void Terminate() => Run(null, "bash", "-c", $"kill -TERM {Id}");

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} does not end.\n{Errors}");

        // Only this form waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
