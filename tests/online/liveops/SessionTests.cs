/*
 * Checks how a DatabaseServer session starts, carries on and closes, from the /webservices
 * configuration through sign-in, registration and greeting to a return from pause. Tests set the
 * backend's replies and the saved values before the session starts, because StartSession passes
 * those values on to the client. The backend's requests, the cloud's calls and the saved reports
 * then show what the client did and what it left out.
 */
namespace ZarnOps.Tests;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// In milliseconds, 24 × 60 × 60 × 1000, the unit of the configuration's time and of the saved
    /// last time.
    /// </summary>
    private const long Day = 86_400_000;

    private readonly ScriptedBackendGame game = new();

    private DatabaseServer Client => game.Client;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With no saved id the client registers through /users and keeps the "made-1" of its reply;
    /// with one it skips that request. FirebaseUID is the cloud's uid-7 either way.
    /// </summary>
    [Theory]
    [InlineData(null, "/webservices /users /users/hello", "made-1")]
    [InlineData("known", "/webservices /users/hello", "known")]
    public void A_player_is_registered_only_when_new_and_is_then_greeted(string? before, string calls, string after)
    {
        game.Saved.UserId = before;

        game.LogIn();

        Assert.Equal(calls, string.Join(' ', game.Backend.Requests.Select(request => request.Path)));
        Assert.Equal(["anonymous", "fresh token"], game.Cloud.Calls);
        Assert.Equal((after, "uid-7", true), (game.Saved.UserId, Client.FirebaseUID, Client.IsLoggedIn));
    }

    /// <summary>
    /// A last time of 0 means none is saved: the time is stored but the count stays 4. Exactly one
    /// day doesn't count, one millisecond more does, 19 days still add only one, and a time before
    /// the last one changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 20 * Day, "retention 4 1728000000")]
    [InlineData(Day, 2 * Day, null)]
    [InlineData(Day, 2 * Day + 1, "retention 5 172800001")]
    [InlineData(Day, 20 * Day, "retention 5 1728000000")]
    [InlineData(20 * Day, Day, null)]
    public void Retention_counts_one_when_more_than_a_day_has_passed(long last, long now, string? report)
    {
        (game.Saved.UserId, game.Saved.Retention, game.Saved.LastTimeOnline) = ("known", 4, last);
        Configure($$"""{"enable":true,"time":{{now}}}""");

        game.LogIn();

        // SingleOrDefault gives null for no report and throws on a second one, so this also checks
        // that retention is reported at most once.
        Assert.Equal(report, game.Saved.Reports.SingleOrDefault());
    }

    /// <summary>
    /// The window is given in seconds from now and includes both ends: 0 to 0 still closes the
    /// session, while 1 to 9 and -9 to -1 don't.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, -9, 9, true)]
    [InlineData(true, 1, 9, false)]
    [InlineData(true, -9, -1, false)]
    [InlineData(false, -9, 9, false)]
    public void Maintenance_closes_the_session_only_within_its_window(bool isSet, int from, int to, bool isClosed)
    {
        // Maintenance cuts its now down to whole seconds, so in the case 0 to 0 the end can lie a
        // fraction of a second behind the clock and must still close the session.
        game.Clock.Advance(TimeSpan.FromMilliseconds(900));
        Assert.True(Client.IsMaintenance);
        Configure(Maintenance(isSet, from, to));

        game.StartSession();
        // The saved time starts at 0 and the configuration brings 5, so a change shows that the
        // reply has been applied and Enable can be judged.
        game.Await(() => Client.LastTimeOnline != 0);

        Assert.Equal(!isClosed, Client.Enable);
        game.Await(() => isClosed || Client.IsLoggedIn);
        Assert.Equal(isClosed, game.Cloud.Calls.IsEmpty);
        Assert.Equal(isClosed, game.Log.Lines.Contains("Services maintenance, so it stop"));
    }

    /// <summary>
    /// The key "Enable" with a capital isn't read as "enable", so that service counts as disabled.
    /// A readable refusal logs no error, an unreadable reply logs exactly one.
    /// </summary>
    [Theory]
    [InlineData("""{"enable":false,"time":5}""", "Services disable")]
    [InlineData("""{"Enable":true,"time":5}""", "Services disable")]
    [InlineData("", "Services error: ")]
    [InlineData("null", "Services error: ")]
    [InlineData("[true]", "Services error: ")]
    [InlineData("""{"enable":true,"time":"soon"}""", "Services error: ")]
    [InlineData("""{"enable":true,"ti""", "Services error: ")]
    public void A_disabled_or_unreadable_configuration_ends_the_session(string config, string line)
    {
        Configure(config);

        game.StartSession();
        game.AwaitLine(line);

        Assert.False(Client.Enable);
        Assert.Empty(game.Saved.Reports);
        Assert.Empty(game.Cloud.Calls);
        Assert.Equal(line.Contains("error") ? 1 : 0, game.Log.TakeErrors().Count);
    }

    [Fact]
    public void An_offline_start_looks_again_every_five_seconds_even_while_time_stands_still()
    {
        // With the scale at zero, the five seconds have to be counted in unscaled time.
        Nexo.GameTime.Scale = 0;
        game.Line.IsPluggedIn = false;
        game.StartSession();
        game.Seconds(5.1);
        game.Line.IsPluggedIn = true;
        // The look at 5 seconds found no network and the next is due at 10. At 5.1 + 4.8 = 9.9
        // seconds nothing has happened yet; the further 0.2 passes the mark.
        game.Seconds(4.8);
        Assert.False(Client.Enable);
        Assert.Empty(game.Backend.Requests);

        game.Seconds(0.2);

        Assert.True(Client.Enable);
        game.Await(() => Client.IsLoggedIn);
        // Two more periods go by without a second configuration request, so the looking has
        // stopped.
        game.Seconds(11);
        Assert.Equal(1, game.Backend.Hits("/webservices"));
    }

    [Fact]
    public void Coming_back_applies_the_configuration_again_without_signing_in_again()
    {
        game.LogIn();

        // The login saved the time 1000, so two days counts as more than a day later and retention
        // goes from 0 to 1.
        Configure($$"""{"enable":true,"time":{{2 * Day}}}""");
        LeaveAndComeBack();
        game.Await(() => Client.Retention == 1);
        Configure(Maintenance(true, -9, 9));
        LeaveAndComeBack();
        game.Await(() => !Client.Enable);

        Assert.Equal(["anonymous", "fresh token"], game.Cloud.Calls);
        // One request for the login and one for each of the two returns.
        Assert.Equal(3, game.Backend.Hits("/webservices"));
        Assert.Null(game.Finish(Client.CloudStorage.GetInfo("fb1")));
    }

    /// <summary>
    /// The last body carries the token as a key of broken JSON. Disposing the game checks that no
    /// log line contains the token, so the logged error must not quote the reply.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", "RegisterNewUser: can't register new user at this time")]
    [InlineData(200, "{}", "RegisterNewUser: the reply names no user")]
    [InlineData(200, """{"user_created":null}""", "RegisterNewUser: the reply names no user")]
    [InlineData(200, "", "RegisterNewUser: ")]
    [InlineData(200, """{"secret-token":tru}""", "RegisterNewUser: ")]
    public void A_failed_registration_leaves_the_player_logged_out(int status, string body, string error)
    {
        game.Backend["/users"] = Reply.Text(body, status);

        game.StartSession();
        game.AwaitLine("RegisterNewUser");

        Assert.StartsWith(error, game.Log.TakeError());
        Assert.False(Client.IsLoggedIn);
        Assert.Null(game.Saved.UserId);
    }

    private void Configure(string config) => game.Backend["/webservices"] = Reply.Text(config);

    /// <summary>
    /// Both bounds are offsets in seconds from the game clock, not from the computer's.
    /// </summary>
    private string Maintenance(bool isSet, int from, int to)
    {
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        return $$"""
            { "enable": true, "time": 5, "maintenance": {{(isSet ? "true" : "false")}},
              "maintenance_start": { "_seconds": {{now + from}} }, "maintenance_end": { "_seconds": {{now + to}} } }
            """;
    }

    /// <summary>
    /// Pausing and resuming is what makes the client ask for its configuration again.
    /// </summary>
    private void LeaveAndComeBack()
    {
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
    }
}
