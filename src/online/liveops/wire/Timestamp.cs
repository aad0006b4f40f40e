namespace ZarnOps.Dto;

/// <summary>A moment as the backend writes it.</summary>
public sealed record Timestamp
{
    private static readonly long earliest = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long latest = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    /// <summary>Seconds since 1970-01-01 00:00 UTC.</summary>
    public long _seconds { get; set; }

    public long _nanoseconds { get; set; }

    /// <summary>Filled by <see cref="GetString"/>.</summary>
    public string date { get; set; } = "";

    /// <inheritdoc cref="date"/>
    public string time { get; set; } = "";

    /// <summary>The date and time in UTC, in the player's short forms.</summary>
    public string GetString()
    {
        var moment = DateTime.UnixEpoch.AddSeconds(Math.Clamp(_seconds, earliest, latest));
        date = moment.ToShortDateString();
        time = moment.ToShortTimeString();
        return $"{date} - {time}";
    }
}
