/*
 * Checks the replies of the local server and the files it leaves in the profile folder: mail,
 * accounts, tokens, saves, the news feed and bundles. Call sends a line such as "GET /webservices"
 * to the backend host and, when given a user, adds a token issued for that user. Send does the
 * work for any host and runs the game until the reply is in. Accounts and saves live on disk,
 * which lets tests look for stray files, damage an account or restart the server between calls.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Nexo;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

/// <summary>The server on its own, spoken to in literal text.</summary>
public sealed class LocalServerTests : IDisposable
{
    private const string Backend = "https://region-project.functions.test";
    private const string Form = "application/x-www-form-urlencoded";
    private const string Json = "application/json";
    private const string Octets = "application/octet-stream";

    private readonly OnlineGame game = new();

    private string Profile => game.Engine.Host.ProfileFolder;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Mail_is_delivered_once_and_its_marks_never_go_back_and_outlast_the_server()
    {
        Assert.Equal("""{"user_created":"ann"}""", Register().Text);
        // Registering and asking for mail again must add nothing: after both rounds the inbox
        // still counts two.
        for (var twice = 0; twice < 2; twice++)
        {
            Register();
            Call("POST /mailgroup/updateinbox", "ann", Form, "userid=ann");
        }

        Assert.Equal("""{"inbox_count":2,"unread_count":2}""", Call("GET /inbox/count/ann").Text);
        Call("PUT /inbox/collected/ann", "ann", Json, """{"list_inbox":"welcome"}""");
        // Welcome is already collected, and marking it read must not lower it. The id that is not
        // in the inbox is passed over without spoiling the others.
        Call("PUT /inbox/readed/ann", "ann", Json, """{"list_inbox":"welcome,gift-code,unknown"}""");

        game.Server.Stop();
        // Shows that the server is really down and that a call does not bring it back; the marks
        // read after Start must therefore come from disk.
        Assert.Equal(WebResult.NetworkError, Call("GET /webservices").Result);
        game.Server.Start();

        Assert.Equal(["Read", "Collected"], Statuses("start=0&limit=20"));
        Assert.Equal(["Collected"], Statuses("start=1&limit=1"));
        // Bob never registered, and gets an empty list rather than an error.
        Assert.Equal("[]", Call("GET /inbox/bob?start=0&limit=20").Text);
    }

    [Theory]
    [InlineData("POST /users", Form, "local_user_id=1&firebase_user_id=ann")]
    [InlineData("POST /users/hello", Form, "user_id=ann&retention=0")]
    [InlineData("POST /mailgroup/updateinbox", Form, "userid=ann")]
    [InlineData("PUT /inbox/readed/ann", Json, """{"list_inbox":"welcome"}""")]
    [InlineData("PUT /inbox/collected/ann", Json, """{"list_inbox":"welcome"}""")]
    [InlineData("PUT /cloudstorage/data/ann/slot?info=", Octets, "save")]
    [InlineData("GET /cloudstorage/data/ann/slot", null, "")]
    [InlineData("GET /cloudstorage/ann/slot", null, "")]
    public void Only_the_users_own_token_opens_their_data(string line, string? type, string body)
    {
        Assert.Equal(401, Call(line, null, type, body).StatusCode);
        // This token names ann but was not issued with the profile's key, so it counts as no
        // token: 401. Bob's token is genuine but belongs to someone else, hence 403.
        Assert.Equal(401, Send(Backend, line, "ann.00", type, body).StatusCode);
        Assert.Equal(403, Call(line, "bob", type, body).StatusCode);
        // Looks in subfolders too, so a refused call that created an account or a save would be
        // caught.
        Assert.Empty(Directory.GetFiles(Profile, "*.json", SearchOption.AllDirectories));

        // The two reads of the slot need a save to answer 200; the other lines would pass without
        // it.
        Call("PUT /cloudstorage/data/ann/slot?info=", "ann", Octets, "save");
        Assert.Equal(200, Call(line, "ann", type, body).StatusCode);
    }

    /// <summary>
    /// Covers 400 for missing or unreadable fields, 415 for JSON where a form is due, 404 for
    /// encoded slashes and backslashes that would climb out of a folder, and 500 for the gift code
    /// and for a slot that was never saved.
    /// </summary>
    [Fact]
    public void Bad_requests_are_refused_with_a_reason_and_store_nothing()
    {
        (int Status, WebRequest Reply)[] cases =
        [
            (400, Call("POST /users", "ann", Form, "firebase_user_id=ann")),
            (400, Call("POST /users/hello", "ann", Form, "user_id=ann&retention=soon")),
            (415, Call("POST /users", "ann", Json, "{}")),
            (400, Call("PUT /inbox/readed/ann", "ann", Json, """{"list_inbox":""")),
            (400, Call("PUT /inbox/readed/ann", "ann", Json, "{}")),
            (400, Call("GET /inbox/ann?start=-1&limit=20")),
            (500, Call("GET /giftcodes/DAWN/ann")),
            (500, Call("GET /cloudstorage/ann/never", "ann")),
            (404, Call("GET /home/..%2Foffers.json")),
            (404, Call("GET /home/..%5Coffers.json")),
            (404, Call("GET /QRT/live/Android/..%2F/builtin.kbx")),
        ];

        Assert.All(cases, it => Assert.Equal(it.Status, it.Reply.StatusCode));
        Assert.All(cases, it => Assert.Contains("\"reason\"", it.Reply.Text));
        // The body is one byte over 1 MiB: 1,048,576 + 1 = 1,048,577. Only the lack of success is
        // checked, not a status.
        var huge = Call("PUT /cloudstorage/data/ann/big?info=", "ann", Octets, new string('x', (1 << 20) + 1));
        Assert.NotEqual(WebResult.Success, huge.Result);
        Assert.Empty(Directory.GetFiles(Profile, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void Saves_with_awkward_names_stay_apart_and_inside_their_folder()
    {
        // The first name decodes to a/b and the second to a%2Fb, so decoding twice would merge
        // them. The third would climb two folders up, and the last is longer than common file
        // systems allow for a file name.
        string[] names = ["a%2Fb", "a%252Fb", "..%2F..%2Fescape", new('n', 600)];
        foreach (var name in names)
        {
            // Each save holds its own name, so a mix-up between two slots shows when they are read
            // back.
            Call($"PUT /cloudstorage/data/ann/{name}?info=SyncData%3a+1%2f2", "ann", Octets, name);
        }

        Assert.All(names, name => Assert.Equal(name, Call($"GET /cloudstorage/data/ann/{name}", "ann").Text));
        Assert.StartsWith("""{"info":"SyncData: 1/2",""", Call("GET /cloudstorage/ann/a%2Fb", "ann").Text);
        // GetFiles does not look into subfolders, so the count holds only if each name has its own
        // file directly in this folder.
        Assert.Equal(names.Length, Directory.GetFiles(Path.Combine(Profile, "server", "saves")).Length);
    }

    /// <summary>
    /// The first text is cut off in the middle, the second parses but holds a null mail, and the
    /// third parses to null. Catching parse errors alone would therefore not be enough.
    /// </summary>
    [Theory]
    [InlineData("""{"inbox":[{"db_id":""")]
    [InlineData("""{"inbox":[null]}""")]
    [InlineData("null")]
    public void A_damaged_account_is_set_aside_and_opened_afresh(string damage)
    {
        Register();
        var file = Directory.GetFiles(Path.Combine(Profile, "server", "users")).Single();
        File.WriteAllText(file, damage);

        Call("POST /users/hello", "ann", Form, "user_id=ann&retention=3");

        Assert.Contains(file, game.Log.TakeError());
        // The damaged text is kept beside the account under a new suffix, and the fresh account
        // starts with one unread mail.
        Assert.Equal(damage, File.ReadAllText(file + ".damaged-1"));
        Assert.Equal(["Unread"], Statuses("start=0&limit=20"));
    }

    [Fact]
    public void The_feed_its_pictures_and_the_bundles_are_served()
    {
        var feed = XDocument.Parse(Send("https://news.zarn.test", "GET /home/?feed=rss2").Text);
        // Compares local names because the element carries an XML namespace, which a search for
        // the plain name would miss.
        var articles = feed.Descendants().Where(it => it.Name.LocalName == "encoded").Select(it => it.Value).ToArray();
        // Skip(1) drops the text before the first src; each remaining piece begins with a URL that
        // ends at the next quote.
        var pictures = articles.SelectMany(html => html.Split("src=\"").Skip(1)).Select(rest => rest.Split('"')[0]);

        Assert.Equal(feed.Descendants("item").Count(), articles.Length);
        Assert.NotEmpty(pictures);
        // Bytes 1 to 3 of a PNG file spell PNG; byte 0 is not a letter.
        Assert.All(pictures, url => Assert.Equal("PNG"u8.ToArray(), Send(url, "GET ").Bytes[1..4]));
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(BuiltContent.ServerFolder, "1", "chapter_3.kbx")),
            Send("https://content.zarn.test", "GET /QRT/live/Android/1/chapter_3.kbx").Bytes);
    }

    [Fact]
    public void Other_hosts_go_outside_and_do_not_start_the_server()
    {
        // Near misses: the first has .test in the middle, the second ends in test without the dot,
        // and the third is a loopback address.
        string[] hosts = ["https://zarn.test.example", "https://contest", "http://127.0.0.1"];

        // This error comes from the handler for outside hosts, so it proves that the request was
        // not routed to the local server.
        Assert.All(hosts, host => Assert.Equal("The machine is offline", Send(host, "GET /webservices").Error));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("local server"));
    }

    private WebRequest Register() => Call("POST /users", "ann", Form, "local_user_id=1&firebase_user_id=ann");

    private string[] Statuses(string page) =>
    [
        .. JsonElement.Parse(Call($"GET /inbox/ann?{page}").Text).EnumerateArray()
            .Select(mail => mail.GetProperty("status").ToString()),
    ];

    /// <summary>
    /// The token is issued from the key in the game's own profile, the one the server checks
    /// against. Without a user no token header is sent.
    /// </summary>
    private WebRequest Call(string line, string? user = null, string? type = null, string body = "") =>
        Send(Backend, line, user is null ? null : new CloudTokens(Profile, game.Log).Issue(user), type, body);

    private WebRequest Send(string host, string line, string? token = null, string? type = null, string body = "")
    {
        // The line is split at spaces and its first two words are used, so a path must have its
        // spaces escaped. "GET " gives an empty path, which suits a host argument that is already
        // a whole URL.
        var words = line.Split(' ');
        using var request = new WebRequest(HttpMethod.Parse(words[0]), host + words[1])
        {
            Body = type is null ? null : new WebBody(type, Encoding.UTF8.GetBytes(body)),
        };
        if (token is not null)
        {
            request.Headers["auth-token"] = token;
        }

        request.Send();
        game.Await(() => request.IsDone);
        return request;
    }
}
