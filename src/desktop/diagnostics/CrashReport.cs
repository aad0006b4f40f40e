using Nexo;
using SDL;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>Logs what ended the game and tells the player where the log is.</summary>
internal sealed class CrashReport(FileLog log)
{
    // An unattended run must end although nobody closes the dialog.
    private static readonly TimeSpan DialogTime = TimeSpan.FromSeconds(15);

    private string Notice => $"{GameWindow.Title} has crashed. The log is in {log.Folder}";

    public unsafe void OnMainThread(Exception error)
    {
        Record(error);

        // Started from a launcher, the game has no terminal for the player to read.
        if (Console.IsErrorRedirected)
        {
            using var limit = new Timer(_ => Environment.Exit(ExitCode.Crashed), null, DialogTime, TimeSpan.Zero);
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Notice, null);
        }
    }

    /// <summary>No dialog here: only the main thread may talk to the window system.</summary>
    public void OnWorkerThread(object error)
    {
        Record(error);
        Environment.Exit(ExitCode.Crashed);
    }

    private void Record(object error)
    {
        log.Write(LogLevel.Error, $"Crash: {error}");
        Console.Error.WriteLine(Notice);
    }
}
