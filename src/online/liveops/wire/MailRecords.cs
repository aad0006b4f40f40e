namespace ZarnOps.Dto;

// The names of these records' members are the backend's keys.

/// <summary>How many mails a player has.</summary>
public sealed record DbInboxCount
{
    public int inbox_count { get; set; }

    public int unread_count { get; set; }
}

/// <summary>A page of mails.</summary>
public sealed record DbInbox
{
    public List<DbInboxData> inbox { get; set; } = [];
}

/// <summary>One mail.</summary>
public sealed record DbInboxData
{
    public string content { get; set; } = "";

    public List<DbItemData> rewards { get; set; } = [];

    public Timestamp timestamp { get; set; } = new();

    public string title { get; set; } = "";

    public string from { get; set; } = "";

    /// <summary>"Unread" and "Collected" are the values that the game tells apart.</summary>
    public string status { get; set; } = "";

    public string db_id { get; set; } = "";

    public List<DbItemDataFilter> user_filters { get; set; } = [];

    public Timestamp date_begin { get; set; } = new();

    public Timestamp date_end { get; set; } = new();
}

/// <summary>One reward of a mail or a gift code.</summary>
public sealed record DbItemData
{
    public string name { get; set; } = "";

    public string code { get; set; } = "";

    public int value { get; set; }
}

/// <summary>One condition on who is sent a mail.</summary>
public sealed record DbItemDataFilter
{
    public string name { get; set; } = "";

    public string code { get; set; } = "";

    public string value { get; set; } = "";
}

/// <summary>One gift code.</summary>
public sealed record DbCodeData
{
    public string code { get; set; } = "";

    public string creator { get; set; } = "";

    public Timestamp date_begin { get; set; } = new();

    public Timestamp date_end { get; set; } = new();

    public List<DbItemData> rewards { get; set; } = [];

    public string db_id { get; set; } = "";
}
