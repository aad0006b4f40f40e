/*
 * Checks what the inbox, gift-code and cloud-storage calls return before login, after a broken
 * reply, after a good one and after a refusal. Replies are set per path on the scripted backend
 * before the call is made, and Finish runs the game until the call's task is done. The paths end
 * in uid-7, the user id that ScriptedCloud signs in with, so they match only while that id stands.
 */
using Microsoft.AspNetCore.Http;
using ZarnOps.Dto;

namespace ZarnOps.Tests;

public sealed class FacadeTests : IDisposable
{
    private const string CountPath = "/inbox/count/uid-7";
    private const string PagePath = "/inbox/uid-7";
    private const string CodePath = "/giftcodes/GIFT/uid-7";

    /// <summary>
    /// The keys are the theory's cases, so an entry added here is tested too. Each reply is served
    /// to the count, page and gift-code paths alike, so it has to lead to the failure result of all
    /// three.
    /// </summary>
    private static readonly Dictionary<string, RequestDelegate> badReplies = new()
    {
        ["empty"] = Reply.Text(""),
        ["null"] = Reply.Text("null"),
        ["a web page"] = Reply.Text("<html>"),
        ["a list of the wrong things"] = Reply.Text("[1]"),
        ["a list with a hole"] = Reply.Text("[null]"),
        ["members of the wrong type"] = Reply.Text("""{"inbox_count":"many","rewards":7}"""),
        ["half a record"] = Reply.Text("""{"inbox_count":1,"rew"""),
        ["text after the record"] = Reply.Text("{}{}"),
        ["nested without end"] = Reply.Text(new string('[', 100_000)),
        ["cut off"] = Reply.CutOff("{}  "u8.ToArray()),
        ["huge"] = Reply.Text("{}" + new string(' ', 1 << 20)),
        ["endless"] = Reply.Endless(),
        ["not found"] = Reply.Text("{}", 404),
        ["an empty refusal"] = Reply.Text("", 500),
        ["a refusal that is not JSON"] = Reply.Text("Internal error", 500),
    };

    private readonly ScriptedBackendGame game = new();

    public static TheoryData<string> BadReplies => [.. badReplies.Keys];

    private Inbox Inbox => game.Client.Inbox;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Before_the_player_is_logged_in_every_call_fails_at_once()
    {
        // Enabling the client leaves the missing login as the reason for the calls to fail.
        game.Client.SetEnable(true);
        var storage = game.Client.CloudStorage;

        Assert.Empty(AtOnce(Inbox.RequestGetInbox(0, 20)));
        // The second call runs only if the first gives false, which is the expected result, so a
        // passing test has made both.
        Assert.False(AtOnce(Inbox.RequestGetInboxCount()) || AtOnce(Inbox.RequestUpdateInboxMailGroup()));
        Assert.False(AtOnce(Inbox.RequestReaded("a")) || AtOnce(Inbox.RequestCollected("a")));
        Assert.True(AtOnce(game.Client.GiftCodes.GetCodeData("GIFT")).Error);
        Assert.All(
            [storage.GetInfo("a"), storage.DownloadData("a"), storage.UploadData("a", [], "")],
            call => Assert.Null(AtOnce(call)));
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_gives_the_failure_result_and_keeps_the_last_counts(string kind)
    {
        game.LogIn();
        // A good reply first sets the counts to 5 and 2, so the end of the test can tell kept
        // counts from ones reset to zero.
        game.Backend[CountPath] = Reply.Text("""{"inbox_count":5,"unread_count":2}""");
        Assert.True(game.Finish(Inbox.RequestGetInboxCount()));
        game.Backend[CountPath] = badReplies[kind];
        game.Backend[PagePath] = badReplies[kind];
        game.Backend[CodePath] = badReplies[kind];

        Assert.False(game.Finish(Inbox.RequestGetInboxCount()));
        // RequestGetInbox gives an empty list on failure, so its caller can't tell that from an
        // empty inbox; TryGetInbox gives null instead.
        Assert.Empty(game.Finish(Inbox.RequestGetInbox(0, 20)));
        Assert.Equal(kind != "null", game.Finish(Inbox.TryGetInbox(0, 20)) is null); // "null" reads as no mail.
        var gift = game.Finish(game.Client.GiftCodes.GetCodeData("GIFT"));

        Assert.Equal((true, "", 0), (gift.Error, gift.Reason, gift.Rewards.Count));
        Assert.Equal((5, 2), (Inbox.TotalInboxCount, Inbox.UnreadInboxCount));
        // Only the good reply may be reported: a second mail line, even with the same counts,
        // would make Single fail.
        Assert.Equal("mail 5 2", Assert.Single(game.Saved.Reports, report => report.Contains("mail")));
    }

    [Fact]
    public void Mails_come_in_order_with_what_is_absent_or_null_left_empty()
    {
        game.LogIn();
        // In the second mail, "Title" differs from "title" in case only and is not read. The null
        // rewards become an empty list, and the null timestamp an object with 0 seconds, so
        // callers can read both without a null check.
        game.Backend[PagePath] = Reply.Text("""
            [ { "db_id": "m1", "title": "Chào", "timestamp": { "_seconds": 60 }, "unknown": [1],
                "rewards": [ { "name": "Gold", "code": "g", "value": 5 } ], "user_filters": [ { "value": "x" } ] },
              { "db_id": "m2", "Title": "not the key", "rewards": null, "timestamp": null } ]
            """);

        var mails = game.Finish(Inbox.RequestGetInbox(0, 20));

        Assert.Equal(
            [("m1", "Chào", 60L, 1), ("m2", "", 0L, 0)],
            mails.Select(mail => (mail.db_id, mail.title, mail.timestamp._seconds, mail.rewards.Count)));
        Assert.Equal(new DbItemData { name = "Gold", code = "g", value = 5 }, mails[0].rewards[0]);
        Assert.Equal("x", mails[0].user_filters[0].value);
    }

    [Fact]
    public void A_refusal_gives_its_reason_and_does_not_trouble_calls_that_never_wait()
    {
        game.LogIn();
        var refusal = Reply.Text("""{"error":"E1","reason":"Expired"}""", 500);
        game.Backend[CodePath] = refusal;
        game.Backend["/mailgroup/updateinbox"] = refusal;
        game.Backend["/inbox/readed/uid-7"] = refusal;

        var gift = game.Finish(game.Client.GiftCodes.GetCodeData("GIFT"));

        Assert.Equal((true, "Expired"), (gift.Error, gift.Reason));
        Assert.False(game.Finish(Inbox.RequestUpdateInboxMailGroup()));
        // The backend refuses this path as well, but the call has already returned true without
        // waiting for the reply.
        Assert.True(AtOnce(Inbox.RequestReaded("m1")));
    }

    /// <summary>
    /// Checks completion before Finish can run the game, so a call that needed even one frame or
    /// reply fails here.
    /// </summary>
    private T AtOnce<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted);
        return game.Finish(task);
    }
}
