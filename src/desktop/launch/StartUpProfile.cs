using System.Runtime;
using Nexo;

namespace ZarnShooter.Desktop;

/// <summary>Most of a launch goes into compiling. Spare cores compile ahead whatever the last launch needed.</summary>
internal static class StartUpProfile
{
    public static void Use(string profileFolder, ILogSink log)
    {
        try
        {
            var cache = Directory.CreateDirectory(Path.Combine(profileFolder, "cache"));
            ProfileOptimization.SetProfileRoot(cache.FullName);
            ProfileOptimization.StartProfile("startup.profile");
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            log.Write(LogLevel.Info, $"No start-up profile can be kept: {error.Message}");
        }
    }
}
