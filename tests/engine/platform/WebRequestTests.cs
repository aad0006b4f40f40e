/*
 * Runs web requests against loopback servers to check encoding, redirects, limits, timeouts and
 * certificates. Each test sets replies by path, sends a request and lets the game run until it is
 * done, then compares the outcome with what the server recorded. The shared server uses TLS, and
 * the game is built with that server's own trust setting.
 */
using System.Text;

namespace Nexo.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly LoopbackServer server = new(tls: true);
    private readonly HeadlessGame game;

    /// <summary>
    /// Field initialisers run before this body, so the server already exists when the game needs
    /// it.
    /// </summary>
    public WebRequestTests() => game = new HeadlessGame(server.Trusted);

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_form_is_posted_in_order_and_an_error_reply_keeps_its_status_and_body()
    {
        // The reply starts with a byte order mark, which must not show up in Text.
        server["/users"] = Reply.Text("\uFEFFhết chỗ", 500);

        var request = Finish(new(HttpMethod.Post, $"{server.Url}/users")
        {
            Body = WebBody.Form([new("z", "a&b=c"), new("a", "é +")]),
        });

        var seen = Assert.Single(server.Requests);
        Assert.Equal("application/x-www-form-urlencoded", seen.Headers["content-type"]);
        // Pairs keep their given order, z before a. Inside a value & and = are escaped, é becomes
        // its two UTF-8 bytes and a space becomes +.
        Assert.Equal("z=a%26b%3Dc&a=%C3%A9+%2B", Encoding.UTF8.GetString(seen.Body));
        Assert.Equal((WebResult.HttpError, 500, "hết chỗ"), (request.Result, request.StatusCode, request.Text));
    }

    [Fact]
    public void Headers_follow_a_redirect_on_their_own_server_but_never_leave_it()
    {
        using var home = new LoopbackServer();
        using var other = new LoopbackServer { ["/c"] = Reply.Redirect($"{home.Url}/d", 303) };
        home["/a"] = Reply.Redirect("b", 307);
        home["/b"] = Reply.Redirect($"{other.Url}/c");
        home["/d"] = Reply.Text("arrived");

        var request = Finish(new(HttpMethod.Post, $"{home.Url}/a")
        {
            Body = WebBody.Json("{}"),
            Headers = { ["auth-token"] = "secret" },
        });

        Assert.Equal("arrived", request.Text);
        // The 307 keeps the POST, its two-byte body and the header on the way to /b. Going to the
        // other server drops all three, and coming back to /d doesn't restore the header. The home
        // server's requests are listed first, so /d stands before /c.
        Assert.Equal(
            [("/a", "POST", 2, true), ("/b", "POST", 2, true), ("/d", "GET", 0, false), ("/c", "GET", 0, false)],
            home.Requests.Concat(other.Requests)
                .Select(seen => (seen.Path, seen.Method, seen.Body.Length, seen.Headers.ContainsKey("auth-token"))));
    }

    [Theory]
    [InlineData("/loop", "Too many redirects")]
    [InlineData("/downgrade", "Refused a redirect from https to http")]
    [InlineData("/file", "Refused a redirect from https to file")]
    [InlineData("/huge", "larger than 10000 bytes")]
    [InlineData("/endless", "larger than 10000 bytes")]
    [InlineData("/cut", "")]
    public void A_bad_reply_is_a_network_error_with_no_bytes(string path, string error)
    {
        server["/loop"] = Reply.Redirect("/loop");
        server["/downgrade"] = Reply.Redirect($"http://{server.Host}/");
        server["/file"] = Reply.Redirect("file:///etc/passwd");
        // One byte over the limit set below.
        server["/huge"] = Reply.Bytes(new byte[10_001]);
        // This body has no end, so the limit must apply while reading and not after the whole
        // reply has arrived.
        server["/endless"] = Reply.Endless();
        server["/cut"] = Reply.CutOff(new byte[1000]);

        var request = Finish(new(HttpMethod.Get, server.Url + path) { MaxReplyBytes = 10_000 });

        Assert.Equal(WebResult.NetworkError, request.Result);
        Assert.Contains(error, request.Error);
        // Bytes that came in before the failure must not be handed on as if they were a reply.
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData(true, "Request aborted")]
    [InlineData(false, "Request timed out")]
    public void A_silent_server_is_hung_up_on(bool abort, string error)
    {
        var hungUp = new TaskCompletionSource();
        server["/"] = context =>
        {
            // The handler's task ends only when the client disconnects, so no reply is ever sent.
            context.RequestAborted.Register(hungUp.SetResult);
            return hungUp.Task;
        };
        using var request = new WebRequest(HttpMethod.Get, server.Url);
        request.Send();
        game.Await(() => server.Hits("/") == 1);
        // Still waiting after 59 seconds and finished 2 seconds later puts the default timeout
        // between 59 and 61 seconds.
        game.Seconds(59);
        Assert.False(request.IsDone);

        if (abort)
        {
            request.Abort();
        }

        game.Seconds(2);

        Assert.Equal((WebResult.NetworkError, error), (request.Result, request.Error));
        // The connection itself must close; it isn't enough for the client to stop waiting.
        game.Await(() => hungUp.Task.IsCompleted);
    }

    [Fact]
    public void A_certificate_for_another_name_or_from_no_trusted_root_is_refused()
    {
        // The same server under a name that its certificate doesn't cover.
        var misnamed = Finish(new WebRequest(HttpMethod.Get, server.Url.Replace("127.0.0.1", "localhost")));
        // This game isn't given the test server's trust setting, so it can't trace the certificate
        // to a known root.
        using var realGame = new HeadlessGame(host => host.WithRealNetwork());
        using var untrusted = new WebRequest(HttpMethod.Get, server.Url);
        untrusted.Send();
        realGame.Await(() => untrusted.IsDone);

        Assert.Contains("NameMismatch", misnamed.Error);
        Assert.Contains("certificate", untrusted.Error);
        // Both were refused during the TLS handshake, before any request was sent.
        Assert.Empty(server.Requests);
    }

    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        game.Await(() => request.IsDone);
        return request;
    }
}
