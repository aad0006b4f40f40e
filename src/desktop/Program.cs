/*
 * Turns the arguments into an exit code through CommandLine.Run, which calls the lambda only if
 * they are valid and do not ask for help. A LaunchException ends in one logged line and its own
 * code, any other exception in a crash report.
 */
using ZarnShooter.Desktop;

return CommandLine.Run(args, options =>
{
    using var log = new FileLog(Path.Combine(options.ProfileFolder, "logs"), Console.Error);
    StartUpProfile.Use(options.ProfileFolder, log);
    var crashReport = new CrashReport(log);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashReport.OnWorkerThread(crash.ExceptionObject);
    // Raised when a failed task is collected with its exception unobserved; the process goes on.
    TaskScheduler.UnobservedTaskException += (_, lost) =>
        log.Write(Nexo.LogLevel.Error, $"A background task failed: {lost.Exception}");

    try
    {
        DesktopGame.Play(options, log);
        return ExitCode.Success;
    }
    catch (LaunchException refusal)
    {
        log.Write(Nexo.LogLevel.Error, refusal.Message);
        return refusal.ExitCode;
    }
    catch (Exception error)
    {
        crashReport.OnMainThread(error);
        return ExitCode.Crashed;
    }
});
