/*
 * Maps the renderer's levels to the engine's severities and writes each message to the host's log.
 */
using Nexo;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>Writes the renderer's messages to the debug log.</summary>
public sealed class HtmlLogger : HtLogger
{
    private readonly ILogSink log = Engine.Current.Host.Log;

    public override void Log(HtLogLevel level, string message)
    {
        // Debug and Info share a severity, so only the prefix tells them apart.
        var (severity, prefix) = level switch
        {
            HtLogLevel.Debug => (LogLevel.Info, "[DEBUG]"),
            HtLogLevel.Info => (LogLevel.Info, "[INFO]"),
            HtLogLevel.Warning => (LogLevel.Warning, "[WARN]"),
            _ => (LogLevel.Error, "[ERROR]"),
        };
        log.Write(severity, prefix + message);
    }
}
