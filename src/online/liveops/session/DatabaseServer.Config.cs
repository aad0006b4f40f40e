using Nexo;
using ZarnOps.Dto;

namespace ZarnOps;

public sealed partial class DatabaseServer
{
    private static readonly DateTimeOffset epochStart = DateTimeOffset.UnixEpoch;

    private DbServicesConfig? serverConfig;

    /// <summary>On how many later days the player has come back.</summary>
    public int Retention { get; private set; }

    /// <summary>The server's time in milliseconds when <see cref="Retention"/> was last set; 0 for never.</summary>
    public long LastTimeOnline { get; private set; }

    /// <summary>The backend is within its maintenance window, or has not yet said that it is not.</summary>
    public bool IsMaintenance
    {
        get
        {
            if (serverConfig is not { } config)
            {
                return true;
            }

            var now = GetNowSeconds();
            return config.maintenance
                && config.maintenance_start._seconds <= now
                && now <= config.maintenance_end._seconds;
        }
    }

    /// <summary>Whole seconds since 1970 began in UTC, by this machine's clock.</summary>
    public long GetNowSeconds() => (GameTime.Now - epochStart).Ticks / TimeSpan.TicksPerSecond;

    public void SetServerConfig(DbServicesConfig config)
    {
        serverConfig = config;

        // Settled before the game's callback runs, so that a failure there cannot leave a closed backend open.
        var isClosed = IsMaintenance;
        Enable = config.enable && !isClosed;
        CountRetention(config.time);
        if (isClosed)
        {
            DebugLog.Warning("Services maintenance, so it stop");
        }
    }

    private void CountRetention(long serverTime)
    {
        if (LastTimeOnline != 0)
        {
            if (serverTime - LastTimeOnline <= TimeSpan.MillisecondsPerDay)
            {
                return;
            }

            Retention++;
        }

        LastTimeOnline = serverTime;
        Callback?.OnSaveRetention(Retention, serverTime);
    }
}
