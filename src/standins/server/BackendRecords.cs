using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZarnShooter.StandIns;

// The server's own view of what it stores and sends. It shares nothing with the client's, so each checks the other.

internal sealed record Moment([property: JsonPropertyName("_seconds")] long Seconds)
{
    [JsonPropertyName("_nanoseconds")]
    public long Nanoseconds { get; init; }

    public static Moment Of(DateTimeOffset time) => new(time.ToUnixTimeSeconds());
}

internal sealed record Reward(string Name, string Code, int Value);

internal enum MailStatus
{
    Unread,
    Read,
    Collected,
}

internal sealed record Mail(string DbId, string From, string Title, string Content, Reward[] Rewards)
{
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public MailStatus Status { get; set; }

    public Moment? Timestamp { get; init; }
}

/// <param name="Inbox">Newest first.</param>
internal sealed record Account(List<Mail> Inbox) : IJsonOnDeserialized
{
    public string LocalUserId { get; set; } = "";

    public int Retention { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Inbox.Exists(mail => mail is null))
        {
            throw new JsonException("A mail is null.");
        }
    }
}

internal sealed record CloudSave(string Info, Moment Timestamp, byte[] Data);

internal sealed record GiftCode(string DbId, string Code, string Creator, Reward[] Rewards);

internal sealed record MailSelection(string ListInbox);

/// <summary>What the backend has to give away.</summary>
/// <param name="GroupMail">Mail to everyone, which each inbox takes once, when it is asked to.</param>
internal sealed record Offers(Mail WelcomeMail, Mail[] GroupMail, GiftCode[] GiftCodes)
{
    public static Offers Read(string path) => BackendJson.Parse<Offers>(File.ReadAllBytes(path));
}
