/*
 * Answers the game client's HTTP calls about accounts, mail, gift codes and cloud saves. Map ties
 * each route to a handler, and Answer reads the request body, runs the handler and writes its
 * result. Handlers read and change accounts and saves through two folders of record files, whose
 * locks make each change whole, so no account or save is cached here between requests. A handler
 * says no by throwing, and the middleware in LocalServer turns that into a status and a JSON
 * reason.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Nexo;

namespace ZarnShooter.StandIns;

/// <summary>The live-operations backend: accounts, mail, gift codes and cloud saves.</summary>
internal sealed class Backend(EngineHost host, Offers offers, Func<ServiceStatus> status)
{
    private static readonly object Done = new { success = true };

    /// <summary>
    /// Shares the profile's key file with the cloud sign-in, whose tokens are therefore accepted
    /// here.
    /// </summary>
    private readonly CloudTokens tokens = new(host.ProfileFolder, host.Log);
    private readonly RecordFolder<Account> accounts =
        new(Path.Combine(host.ProfileFolder, "server", "users"), host.Log);
    private readonly RecordFolder<CloudSave> saves = new(Path.Combine(host.ProfileFolder, "server", "saves"), host.Log);

    private Moment Now => Moment.Of(host.Clock.GetUtcNow());

    public void Map(IEndpointRouteBuilder routes)
    {
        // Asked again at each request, so a new status shows at once.
        routes.MapGet("/webservices", Answer(_ => DescribeService(status())));
        routes.MapPost("/users", Answer(Register));
        routes.MapPost("/users/hello", Answer(Greet));
        routes.MapGet("/inbox/count/{user}", Answer(CountMail));
        routes.MapGet("/inbox/{user}", Answer(ListMail));
        routes.MapPut("/inbox/readed/{user}", Answer(call => MarkMail(call, MailStatus.Read)));
        routes.MapPut("/inbox/collected/{user}", Answer(call => MarkMail(call, MailStatus.Collected)));
        routes.MapPost("/mailgroup/updateinbox", Answer(DeliverGroupMail));
        routes.MapGet("/giftcodes/{code}/{user}", Answer(FindGiftCode));
        routes.MapGet("/cloudstorage/{user}/{profile}", Answer(call => Describe(FindSave(call))));
        routes.MapGet("/cloudstorage/data/{user}/{profile}", Answer(call => FindSave(call).Data));
        routes.MapPut("/cloudstorage/data/{user}/{profile}", Answer(StoreSave));
    }

    private static object Describe(CloudSave save) => new { save.Info, save.Timestamp };

    private static string OwnerOfInbox(BackendCall call) => call.SignedIn(call.Segment(1));

    /// <summary>
    /// Only the user is escaped, so the first slash always ends it: user "a/b" with profile "c"
    /// gives "a%2Fb/c", while user "a" with profile "b/c" gives "a/b/c".
    /// </summary>
    private static string SaveKey(BackendCall call) =>
        $"{Uri.EscapeDataString(call.SignedIn(call.Segment(2)))}/{call.Segment(1)}";

    private RequestDelegate Answer(Func<BackendCall, object> handle) => async context =>
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        var reply = handle(new BackendCall(context.Request, body.ToArray(), tokens));
        var result = reply is byte[] bytes ? Results.Bytes(bytes) : Results.Json(reply, BackendJson.Options);
        await result.ExecuteAsync(context);
    };

    /// <summary>
    /// Time is in milliseconds, the moments in whole seconds. Without maintenance both moments are
    /// zero, and only the flag tells.
    /// </summary>
    private object DescribeService(ServiceStatus service) => new
    {
        Enable = service.Enabled,
        Maintenance = service.Maintenance is not null,
        MaintenanceStart = Moment.Of(service.Maintenance?.Start ?? DateTimeOffset.UnixEpoch),
        MaintenanceEnd = Moment.Of(service.Maintenance?.End ?? DateTimeOffset.UnixEpoch),
        Time = host.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
    };

    private object Register(BackendCall call)
    {
        var user = call.SignedIn(call.Field("firebase_user_id"));
        ChangeAccount(user, account => account.LocalUserId = call.Field("local_user_id"));
        return new { UserCreated = user };
    }

    private object Greet(BackendCall call) => ChangeAccount(
        call.SignedIn(call.Field("user_id")),
        account => account.Retention = BackendCall.Count(call.Field("retention")));

    private object CountMail(BackendCall call)
    {
        var inbox = InboxOf(call);
        return new { InboxCount = inbox.Count, UnreadCount = inbox.Count(mail => mail.Status == MailStatus.Unread) };
    }

    /// <summary>
    /// Start 1 and limit 2 give the second and third newest mails; a call lacking either is
    /// refused.
    /// </summary>
    private object ListMail(BackendCall call) =>
        InboxOf(call).Skip(BackendCall.Count(call.Query("start"))).Take(BackendCall.Count(call.Query("limit")));

    private List<Mail> InboxOf(BackendCall call) => accounts.Read(call.Segment(1))?.Inbox ?? [];

    private object MarkMail(BackendCall call, MailStatus mark) => ChangeAccount(OwnerOfInbox(call), account =>
    {
        // Never backwards: "read" and "collected" are sent together, and may arrive in either order.
        var ids = call.Json<MailSelection>().ListInbox.Split(',');
        // Relies on the order of MailStatus: Unread 0, Read 1, Collected 2. A late "read" leaves a
        // collected mail alone, as 2 < 1 is false. Unknown ids are passed over.
        foreach (var mail in account.Inbox.Where(mail => ids.Contains(mail.DbId) && mail.Status < mark))
        {
            mail.Status = mark;
        }
    });

    private object DeliverGroupMail(BackendCall call) => ChangeAccount(call.SignedIn(call.Field("userid")), account =>
    {
        // The filter runs as the loop goes, so an id listed twice in the offers is still delivered
        // once. Inserting at the front keeps the newest first, and the copy keeps later marks off
        // the shared offer.
        foreach (var mail in offers.GroupMail.Where(mail => !account.Inbox.Exists(had => had.DbId == mail.DbId)))
        {
            account.Inbox.Insert(0, mail with { Timestamp = Now });
        }
    });

    private GiftCode FindGiftCode(BackendCall call) =>
        Array.Find(offers.GiftCodes, gift => gift.Code.Equals(call.Segment(2), StringComparison.OrdinalIgnoreCase))
        ?? throw BackendCall.Refusal("There is no such gift code.");

    private CloudSave FindSave(BackendCall call) =>
        saves.Read(SaveKey(call)) ?? throw BackendCall.Refusal("There is no such cloud save.");

    private object StoreSave(BackendCall call)
    {
        var key = SaveKey(call);
        var save = new CloudSave(call.Query("info"), Now, call.Body);
        // Replaces whatever was stored; the last upload wins.
        saves.Change(key, _ => save);
        return Describe(save);
    }

    // Any signed-in call opens a missing account: a client registers once only, even if the server's files are lost.
    private object ChangeAccount(string user, Action<Account> change)
    {
        accounts.Change(user, account =>
        {
            account ??= new Account([offers.WelcomeMail with { Timestamp = Now }]);
            // If this throws, for example on a field that is missing, nothing is written and the
            // account stays as it was.
            change(account);
            return account;
        });
        return Done;
    }
}
