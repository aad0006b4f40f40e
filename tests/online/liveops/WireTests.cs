/*
 * Pins the text that the live-ops client puts on the wire, and checks how it picks its host,
 * refuses ids that would bend a path, and shows timestamps. xUnit builds a new instance for each
 * test case, so each has its own ScriptedBackendGame, which records what the client sends. The
 * endpoint test compares those records by position, so the order of its table matters: logging in
 * comes first because the later rows carry the uid and token that it brings.
 */
using System.Globalization;
using System.Text;
using ZarnLibs;
using ZarnOps.Dto;

namespace ZarnOps.Tests;

public sealed class WireTests : IDisposable
{
    private readonly ScriptedBackendGame game = new();

    private DatabaseServer Client => game.Client;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Three ways of escaping are pinned. Form bodies write a space as + and use upper-case hex,
    /// path segments write a space as %20, and the info query uses + with lower-case hex, such as
    /// %3a for a colon. A percent sign in a gift code is escaped too, so %2e%2e goes out as
    /// %252e%252e and cannot turn into two dots.
    /// </summary>
    [Fact]
    public void Every_endpoint_sends_its_method_path_header_and_body()
    {
        const string Form = "secret-token | application/x-www-form-urlencoded";
        const string Json = "secret-token | application/json";
        (Action Call, string Sent)[] endpoints =
        [
            (game.LogIn, "GET /webservices | - | - | "),
            (() => { }, $"POST /users | {Form} | local_user_id=local-1&firebase_user_id=uid-7&operating_system=OS+1"
                + "&device_name=Ann%27s&device_model=M%26M&graphics_device_name=Chip%3D2&environment=live"
                + "&build_version=1.2.3"),
            (() => { }, $"POST /users/hello | {Form} | user_id=uid-7&retention=3&environment=live&build_version=1.2.3"),
            (() => Client.Inbox.RequestGetInboxCount(), "GET /inbox/count/uid-7 | - | - | "),
            (() => Client.Inbox.RequestGetInbox(0, 20), "GET /inbox/uid-7?start=0&limit=20 | - | - | "),
            (() => Client.Inbox.RequestReaded("a,b"),
                $$"""PUT /inbox/readed/uid-7 | {{Json}} | {"list_inbox":"a,b"}"""),
            (() => Client.Inbox.RequestCollected("\"é"),
                $$"""PUT /inbox/collected/uid-7 | {{Json}} | {"list_inbox":"\"é"}"""),
            (() => Client.Inbox.RequestUpdateInboxMailGroup(), $"POST /mailgroup/updateinbox | {Form} | userid=uid-7"),
            (() => Client.GiftCodes.GetCodeData("A-b_1."), "GET /giftcodes/A-b_1./uid-7 | - | - | "),
            (() => Client.GiftCodes.GetCodeData("../é ?#\\~"),
                "GET /giftcodes/..%2F%C3%A9%20%3F%23%5C%7E/uid-7 | - | - | "),
            (() => Client.GiftCodes.GetCodeData("%2e%2e"), "GET /giftcodes/%252e%252e/uid-7 | - | - | "),
            (() => Client.CloudStorage.GetInfo("fb1"), "GET /cloudstorage/uid-7/fb1 | secret-token | - | "),
            (() => Client.CloudStorage.DownloadData("a/b"), "GET /cloudstorage/data/uid-7/a%2Fb | secret-token | - | "),
            (() => Client.CloudStorage.UploadData("fb1", "abc"u8.ToArray(), "SyncData: 1/2/2021 -_.!*()~é"),
                "PUT /cloudstorage/data/uid-7/fb1?info=SyncData%3a+1%2f2%2f2021+-_.!*()%7e%c3%a9"
                + " | secret-token | application/octet-stream | abc"),
        ];
        // Has to be set before the log-in runs, because the expected /users/hello body carries
        // retention=3.
        game.Saved.Retention = 3;

        // Logging in sets off three requests, so the two rows after it have empty calls and just
        // wait: row 1 until more than one request has arrived, row 2 until more than two. A
        // surplus request would shift the rows that follow.
        foreach (var (index, (call, sent)) in endpoints.Index())
        {
            call();
            game.Await(() => game.Backend.Requests.Count > index);
            var seen = game.Backend.Requests[index];
            // A dash stands for a header that was not sent, so a token on an endpoint that should
            // go without one fails the comparison.
            var token = seen.Headers.GetValueOrDefault("auth-token", "-");
            var type = seen.Headers.GetValueOrDefault("content-type", "-");
            var body = Encoding.UTF8.GetString(seen.Body);
            Assert.Equal(sent, $"{seen.Method} {seen.Target} | {token} | {type} | {body}");
            Assert.Equal("local-live.zarn.test", seen.Headers["host"]);
        }
    }

    /// <summary>
    /// With the build dev, the project setting chooses the id d, a or l. The builds LIVE and Uat
    /// end at l even though the project is set to Dev or Alpha.
    /// </summary>
    [Theory]
    [InlineData("dev", FirebaseServerType.Dev, HttpType.http, "http://north-d.example.org/inbox")]
    [InlineData("dev", FirebaseServerType.Alpha, HttpType.https, "https://north-a.example.org/inbox")]
    [InlineData("dev", FirebaseServerType.Live, HttpType.https, "https://north-l.example.org/inbox")]
    [InlineData("LIVE", FirebaseServerType.Dev, HttpType.https, "https://north-l.example.org/inbox")]
    [InlineData("Uat", FirebaseServerType.Alpha, HttpType.https, "https://north-l.example.org/inbox")]
    public void The_host_follows_the_settings_and_the_build(
        string build, FirebaseServerType project, HttpType scheme, string url)
    {
        // The expected host is put together from the region north, a hyphen, the chosen project
        // id, the domain and its extension.
        GameSettings.Current = new GameSettings
        {
            LiveProjectID = "l",
            DevProjectID = "d",
            AlphaProjectID = "a",
            LiveOpsDomain = "example",
            LiveOpsDomainExt = "org",
        };
        (Client.CloudServer, Client.httpType) = (project, scheme);

        game.Saved.StartSession(Client, build);

        Assert.Equal(url, Client.GetCloudFunctionURL(WebServices.inbox, "north"));
    }

    /// <summary>
    /// URL handling resolves the segments . and .. away, and an empty one leaves a gap, so each
    /// would address another path than the one meant.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    public void An_id_or_code_that_would_change_the_path_sends_nothing_and_fails(string bad)
    {
        game.LogIn();
        var (inbox, storage) = (Client.Inbox, Client.CloudStorage);

        Assert.True(game.Finish(Client.GiftCodes.GetCodeData(bad)).Error);
        Assert.All(
            [storage.GetInfo(bad), storage.DownloadData(bad), storage.UploadData(bad, [1], "")],
            call => Assert.Equal(RequestState.HttpError, game.Finish(call)!.State));
        // The inbox calls take the uid from the sign-in and not as an argument, so a bad uid has
        // to be signed in to reach them.
        Client.OnSignIn(bad);
        Assert.Empty(game.Finish(inbox.RequestGetInbox(0, 1)));
        Assert.All(
            [inbox.RequestGetInboxCount(), inbox.RequestReaded("a"), inbox.RequestCollected("a")],
            call => Assert.False(game.Finish(call)));

        // The second sign-in still posts to /users/hello, where the uid travels in the body and
        // not in the path. Once both have arrived, the distinct paths must be those of signing in,
        // with no inbox, gift code or storage path among them.
        game.Await(() => game.Backend.Hits("/users/hello") == 2);
        Assert.Equal(["/webservices", "/users", "/users/hello"], game.Backend.Requests.Select(r => r.Path).Distinct());
    }

    /// <summary>
    /// 1612271045 is 13:04:05 UTC on 2 February 2021. The two extremes lie far outside what
    /// DateTime can hold and must end at its last and first minute instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1612271045, "02/02/2021 - 13:04")]
    [InlineData(long.MaxValue, "12/31/9999 - 23:59")]
    [InlineData(long.MinValue, "01/01/0001 - 00:00")]
    public void A_timestamp_shows_its_date_and_time_whatever_its_value(long seconds, string text)
    {
        // Date separators can depend on the culture, so the text is made under the invariant one.
        // The old culture is put back before the assert, so a mismatch does not leave it changed.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var shown = new Timestamp { _seconds = seconds }.GetString();
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(text, shown);
    }
}
