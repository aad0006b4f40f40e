/*
 * Runs requests of the live-ops client against a scripted backend and checks how they end: the
 * state they reach, the callback that reports them, where the token goes and which certificates
 * stop them. A test builds a ScriptedBackendGame, scripts replies by path, starts requests and
 * then drives frames or seconds by hand. Await runs the game until a condition holds. An ended
 * request is reported only if a save callback was set by then, so tests that expect a report set
 * it first.
 */
using Nexo;

namespace ZarnOps.Tests;

public sealed class TransportTests
{
    [Theory]
    [InlineData(200, RequestState.Finished, "OnResponse body")]
    [InlineData(500, RequestState.Error, "OnError body")]
    [InlineData(404, RequestState.HttpError, "OnHttpError ")]
    [InlineData(503, RequestState.HttpError, "OnHttpError ")]
    public void The_status_decides_the_end_and_the_one_callback(int status, RequestState end, string report)
    {
        using var game = new ScriptedBackendGame();
        game.Client.SetLocalSaveCallback(game.Saved);
        game.Backend["/a"] = Reply.Text("body", status);
        List<string> reports = [];
        var request = game.Get("/a");
        request.OnResponse = ended => reports.Add("OnResponse " + ended.Response);
        request.OnError = ended => reports.Add("OnError " + ended.Response);
        request.OnHttpError = ended => reports.Add("OnHttpError " + ended.Response);

        game.Await(() => request.IsDone);
        // IsDone turns true before a callback has run; the report comes in a later frame. Three
        // frames rather than one give a second report the chance to show up.
        Assert.Empty(reports);
        game.Frames(3);

        Assert.Equal(end, request.State);
        Assert.Equal([report], reports);
    }

    [Fact]
    public void A_request_that_ends_while_no_save_callback_is_set_is_never_reported()
    {
        using var game = new ScriptedBackendGame();
        var request = game.Get("/missing");
        request.OnHttpError = _ => DebugLog.Error("reported");

        game.Await(() => request.IsDone);
        game.Frames();
        // The request has already ended here, so setting the save callback late must not revive
        // its report. A revived report would log an error, which TakeErrors would return.
        game.Client.SetLocalSaveCallback(game.Saved);
        game.Frames();

        Assert.Empty(game.Log.TakeErrors());
    }

    [Fact]
    public void Silence_times_out_after_thirty_scaled_seconds_and_a_throwing_callback_stops_nothing()
    {
        using var game = new ScriptedBackendGame();
        game.Client.SetLocalSaveCallback(game.Saved);
        game.Backend["/a"] = Reply.Silence;
        // The semaphore starts with one permit and the test releases no more, so this reply begins
        // but stays unfinished.
        game.Backend["/b"] = Reply.Trickle([1, 2], new SemaphoreSlim(1));
        var (silent, unfinished) = (game.Get("/a"), game.Get("/b"));
        Request? followUp = null;
        silent.OnHttpError = _ => throw new InvalidOperationException($"broken {ScriptedCloud.Token}");
        // Starting a request here proves that this callback ran although the other one threw: /c
        // must reach the backend.
        unfinished.OnHttpError = _ => followUp = game.Get("/c");
        game.Await(() => game.Backend.Requests.Count == 2);

        // At scale 0 the 120 seconds must not count. Then 29.9 seconds leave both requests
        // waiting, and 0.2 more, 30.1 in total, take them past the limit of 30.
        GameTime.Scale = 0;
        game.Seconds(120);
        GameTime.Scale = 1;
        game.Seconds(29.9);
        Assert.Equal((RequestState.WaitResponse, RequestState.WaitResponse), (silent.State, unfinished.State));
        game.Seconds(0.2);

        Assert.Equal((RequestState.HttpError, RequestState.HttpError), (silent.State, unfinished.State));
        Assert.Contains("broken", game.Log.TakeError());
        Assert.NotNull(followUp);
        game.Await(() => game.Backend.Hits("/c") == 1);
    }

    [Fact]
    public void The_token_follows_a_redirect_on_its_own_host_only()
    {
        using var game = new ScriptedBackendGame(certifiedHost: "*.zarn.test");
        game.Backend["/a"] = Reply.Redirect("/b");
        // The other host also matches the wildcard certificate, so the third hop succeeds and just
        // its token header is missing.
        game.Backend["/b"] = Reply.Redirect("https://other.zarn.test/c", 307);
        game.Backend["/c"] = Reply.Text("there");

        var request = game.Get("/a");
        game.Await(() => request.IsDone);

        Assert.Equal("there", request.Response);
        Assert.Equal([true, true, false], game.Backend.Requests.Select(seen => seen.Headers.ContainsKey("auth-token")));
    }

    [Theory]
    [InlineData(ScriptedBackendGame.Host, false, "ChainErrors")]
    [InlineData("other.zarn.test", true, "NameMismatch")]
    public void An_untrusted_certificate_or_one_for_another_host_is_refused(string name, bool trusted, string reason)
    {
        using var game = new ScriptedBackendGame(name, trusted);

        var request = game.Get("/webservices");
        game.Await(() => request.IsDone);

        Assert.Equal(RequestState.HttpError, request.State);
        Assert.Contains(game.Log.Lines, line => line.Contains(reason));
        // The refusal has to come during the handshake, before the backend sees a request.
        Assert.Empty(game.Backend.Requests);
    }

    [Fact]
    public void Destroying_the_client_ends_what_is_under_way_and_what_is_queued()
    {
        using var game = new ScriptedBackendGame();
        game.LogIn();
        game.Backend["/inbox/count/uid-7"] = Reply.Silence;
        var sent = game.Client.Inbox.RequestGetInboxCount();
        game.Frames();
        // No frame runs after this call, so it is still queued when the owner is destroyed, while
        // the first one is waiting for its reply.
        var queued = game.Client.Inbox.RequestGetInboxCount();

        game.Client.Owner.DestroyNow();

        Assert.False(game.Finish(sent));
        Assert.False(game.Finish(queued));
    }
}
