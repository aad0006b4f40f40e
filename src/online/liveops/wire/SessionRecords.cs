namespace ZarnOps.Dto;

// The names of these records' members are the backend's keys.

/// <summary>Whether the backend is open, and what time it is there.</summary>
public sealed record DbServicesConfig
{
    public bool enable { get; set; }

    /// <summary>A maintenance window is set. It may lie in the past or the future.</summary>
    public bool maintenance { get; set; }

    public string maintenance_status { get; set; } = "";

    public Timestamp maintenance_start { get; set; } = new();

    public Timestamp maintenance_end { get; set; } = new();

    public string db_id { get; set; } = "";

    /// <summary>The server's clock, in milliseconds.</summary>
    public long time { get; set; }
}

/// <summary>The answer to a registration. The backend spells it so.</summary>
public sealed record ReponseCreateUser
{
    public string user_created { get; set; } = "";
}

/// <summary>The body of an HTTP 500 reply, which is how the backend refuses.</summary>
public sealed record RequestError
{
    public string error { get; set; } = "";

    public string reason { get; set; } = "";
}

/// <summary>What the backend knows of one cloud save.</summary>
public sealed record DbProfileInfo
{
    /// <summary>The text that was given with the upload.</summary>
    public string info { get; set; } = "";

    public Timestamp timestamp { get; set; } = new();
}
