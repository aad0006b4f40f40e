namespace Nexo;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the host keeps the debug log. Called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The game's log. Safe to use from worker threads.</summary>
public static class DebugLog
{
    public static void Info(string message) => Engine.Current.Host.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Engine.Current.Host.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Engine.Current.Host.Log.Write(LogLevel.Error, message);

    /// <summary>Logs what failed, then the exception with its stack.</summary>
    public static void Exception(Exception error, string failure) => Error($"{failure}: {error}");
}
