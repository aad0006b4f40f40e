namespace ZarnShooter.StandIns;

/// <summary>Whether the backend is open, and when it closes for maintenance.</summary>
public sealed record ServiceStatus(bool Enabled = true, (DateTimeOffset Start, DateTimeOffset End)? Maintenance = null);
