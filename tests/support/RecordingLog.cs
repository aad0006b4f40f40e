using System.Collections.Concurrent;
using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>The debug log of a test's game. A test that expects errors takes them; those left over fail it.</summary>
public sealed class RecordingLog : ILogSink
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> entries = new();
    private int errorsTaken;

    /// <summary>Every line so far, of any level.</summary>
    public IReadOnlyList<string> Lines => [.. entries.Select(entry => entry.Message)];

    public IReadOnlyList<string> At(LogLevel level) =>
        [.. entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    public void Write(LogLevel level, string message) => entries.Enqueue((level, message));

    /// <summary>The errors since the last call.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        string[] errors = [.. At(LogLevel.Error).Skip(errorsTaken)];
        errorsTaken += errors.Length;
        return errors;
    }

    /// <summary>The one error since the last call; fails if there are more or none.</summary>
    public string TakeError() => Assert.Single(TakeErrors());
}
