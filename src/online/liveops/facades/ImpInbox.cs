using ZarnOps.Dto;

namespace ZarnOps;

/// <summary>The requests behind <see cref="Inbox"/>.</summary>
internal static class ImpInbox
{
    public static Task<bool> GetInboxCount(DatabaseServer server, Inbox inbox, string userID)
    {
        var request = server.NewRequest(MethodType.Get, WebServices.inbox, ["count", userID], withToken: false);
        return server.Call(request, reply =>
        {
            if (reply.Read<DbInboxCount>(RequestState.Finished) is not { } count)
            {
                return false;
            }

            inbox.TotalInboxCount = count.inbox_count;
            inbox.UnreadInboxCount = count.unread_count;
            server.Callback?.OnGetMessageCount(count.inbox_count, count.unread_count);
            return true;
        });
    }

    public static Task<List<DbInboxData>?> GetInbox(DatabaseServer server, string userID, int start, int limit)
    {
        var query = FormattableString.Invariant($"?start={start}&limit={limit}");
        var request = server.NewRequest(MethodType.Get, WebServices.inbox, [userID], withToken: false, query);
        return server.Call(request, reply => reply.Read<DbInbox>(RequestState.Finished, FixJson)?.inbox);
    }

    public static Task<bool> UpdateInboxMailGroup(DatabaseServer server, string userID)
    {
        var request = server.NewRequest(MethodType.Post, WebServices.mailgroup, ["updateinbox"], withToken: true);
        request.AddField("userid", userID);
        return server.Call(request, reply => reply.State == RequestState.Finished);
    }

    public static bool Readed(DatabaseServer server, string dbUserID, string listInbox) =>
        Mark(server, "readed", dbUserID, listInbox);

    public static bool Collected(DatabaseServer server, string dbUserID, string listInbox) =>
        Mark(server, "collected", dbUserID, listInbox);

    /// <summary>Wraps the bare array of a page so that it reads as a <see cref="DbInbox"/>.</summary>
    public static string FixJson(string value) => "{\"inbox\":" + value + "}";

    private static bool Mark(DatabaseServer server, string mark, string userID, string listInbox)
    {
        var request = server.NewRequest(MethodType.Put, WebServices.inbox, [mark, userID], withToken: true);
        request.AddField("list_inbox", listInbox);
        server.CreateRequest(request);
        return request.State == RequestState.None;
    }
}
