using ZarnOps.Dto;

namespace ZarnOps;

/// <summary>
/// The player's mail. Every task completes on the main thread, and at once with false or no mails while the client
/// may not talk to the backend. Rewards are only described: granting them is the caller's business.
/// </summary>
public sealed class Inbox(DatabaseServer server)
{
    /// <summary>As last fetched by <see cref="RequestGetInboxCount"/>.</summary>
    public int TotalInboxCount { get; internal set; }

    /// <inheritdoc cref="TotalInboxCount"/>
    public int UnreadInboxCount { get; internal set; }

    public Task<bool> RequestGetInboxCount() =>
        server.IsAllowed ? ImpInbox.GetInboxCount(server, this, server.FirebaseUID) : Task.FromResult(false);

    /// <summary>Has the backend copy the mail that went to groups of players into this player's inbox.</summary>
    public Task<bool> RequestUpdateInboxMailGroup() =>
        server.IsAllowed ? ImpInbox.UpdateInboxMailGroup(server, server.FirebaseUID) : Task.FromResult(false);

    /// <summary>A page of mails; empty on any failure.</summary>
    public async Task<List<DbInboxData>> RequestGetInbox(int start, int limit) => await TryGetInbox(start, limit) ?? [];

    /// <summary>A page of mails; null on any failure, for a caller that must not take one for an empty inbox.</summary>
    public Task<List<DbInboxData>?> TryGetInbox(int start, int limit) => server.IsAllowed
        ? ImpInbox.GetInbox(server, server.FirebaseUID, start, limit)
        : Task.FromResult<List<DbInboxData>?>(null);

    /// <summary>Marks mails as read. True means that the request is queued; its reply is not waited for.</summary>
    /// <param name="listInbox">Mail ids, joined by commas.</param>
    public Task<bool> RequestReaded(string listInbox) =>
        Task.FromResult(server.IsAllowed && ImpInbox.Readed(server, server.FirebaseUID, listInbox));

    /// <summary>Marks mails as collected, in the manner of <see cref="RequestReaded"/>.</summary>
    public Task<bool> RequestCollected(string listInbox) =>
        Task.FromResult(server.IsAllowed && ImpInbox.Collected(server, server.FirebaseUID, listInbox));
}
