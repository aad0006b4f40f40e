/*
 * Writes messages to Serilog files and repeats warnings and errors on the terminal. Serilog
 * reports its own failures back through OnLoggingFailed, and Dispose catches disk failures of the
 * final close. Both lead to ReportFailure, which uses hasFailed to print its notice once and then
 * stay quiet, so a log that cannot be written does not end the game.
 */
using System.Globalization;
using Nexo;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace ZarnShooter.Desktop;

/// <summary>The debug log: a file a day, the last few kept. Warnings and errors also go to the terminal.</summary>
internal sealed class FileLog : ILogSink, ILoggingFailureListener, IDisposable
{
    /// <summary>
    /// Counts files, not days: a day that outgrows LargestFileBytes (16 × 1,048,576 = 16,777,216)
    /// takes several, and the seven then span less than a week.
    /// </summary>
    private const int FilesKept = 7;
    private const long LargestFileBytes = 16 << 20;

    private readonly Logger logger;
    private readonly TextWriter terminal;
    private volatile bool hasFailed;

    public FileLog(string folder, TextWriter terminal)
    {
        // Folder and terminal are set before the logger is built, because it receives this object
        // as its failure listener and ReportFailure uses both.
        Folder = folder;
        this.terminal = terminal;
        logger = new LoggerConfiguration().WriteTo.Fallible(
            sinks => sinks.File(
                Path.Combine(folder, "game-.log"),
                outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LargestFileBytes,
                shared: true,
                rollingInterval: RollingInterval.Day,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept),
            this).CreateLogger();
    }

    public string Folder { get; }

    public void Write(LogLevel level, string message)
    {
        var severity = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        // The message goes in as a value, not as the template, so braces in it are not parsed; the
        // l format writes it without quotes.
        logger.Write(severity, "{Text:l}", message);
        if (level != LogLevel.Info)
        {
            terminal.WriteLine(message);
        }
    }

    public void OnLoggingFailed(
        object sender,
        LoggingFailureKind kind,
        string message,
        IReadOnlyCollection<LogEvent>? events,
        Exception? exception)
    {
        if (kind != LoggingFailureKind.Temporary)
        {
            ReportFailure(exception?.Message ?? message);
        }
    }

    public void Dispose()
    {
        try
        {
            logger.Dispose();
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            ReportFailure(error.Message);
        }
    }

    private void ReportFailure(string reason)
    {
        if (!hasFailed)
        {
            hasFailed = true;
            terminal.WriteLine($"Cannot write the log in {Folder} ({reason}); the game goes on.");
        }
    }
}
