namespace ZarnShooter.Desktop;

internal static class ExitCode
{
    public const int Success = 0;
    public const int CannotRun = 1;
    public const int BadUsage = 2;
    public const int Crashed = 70;
}

/// <summary>The game cannot start. The message is one line that tells the player what to do about it.</summary>
internal sealed class LaunchException(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
