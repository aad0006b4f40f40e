using Newtonsoft.Json;
using Nexo;
using ZarnOps.Dto;
using ZarnShooter.StandIns;

namespace ZarnOps.Tests;

/// <summary>The client against the local server and the cloud stand-in, as a player has them.</summary>
public sealed class RoundTripTests : IDisposable
{
    private readonly OnlineGame game = new();
    private readonly SavedValues saved = new();

    /// <summary>
    /// Looked up at each use, so that code after a Restart doesn't hold on to the client from
    /// before it.
    /// </summary>
    private static DatabaseServer Client => DatabaseServer.GetInstance();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_is_registered_and_greeted_and_counts_a_day_on_coming_back_the_next()
    {
        LogIn();
        var player = Client.FirebaseUID;
        Assert.Equal(player, saved.UserId);

        Restart(after: TimeSpan.FromHours(23));
        Assert.Equal((player, 0), (Client.FirebaseUID, saved.Retention));
        // 23 and 2 hours make 25, more than a day since the first login. The count rises only if
        // the return after 23 hours left the saved time alone; measured from that return, just 2
        // hours would have passed.
        Restart(after: TimeSpan.FromHours(2));

        Assert.Equal((player, 1), (Client.FirebaseUID, saved.Retention));
        Assert.Single(saved.Reports, report => report.Contains("user"));
        var account = Directory.GetFiles(Path.Combine(game.Engine.Host.ProfileFolder, "server", "users"), "*.json");
        // The client's own count can be ahead of the server's file, so the file is read again
        // until it has caught up.
        game.Await(() => File.ReadAllText(Assert.Single(account)).Contains("\"retention\":1"));
        Assert.Contains("\"local_user_id\":\"local-1\"", File.ReadAllText(account[0]));
    }

    [Fact]
    public void Mail_arrives_and_is_marked_and_a_gift_code_gives_its_rewards()
    {
        LogIn();
        var inbox = Client.Inbox;

        Assert.True(game.Finish(inbox.RequestUpdateInboxMailGroup()));
        Assert.True(game.Finish(inbox.RequestGetInboxCount()));
        Assert.Equal((2, 2), (inbox.TotalInboxCount, inbox.UnreadInboxCount));
        // Starting at 1 skips the gift-code mail and leaves the welcome mail alone on the page.
        var welcome = Assert.Single(game.Finish(inbox.RequestGetInbox(1, 20)));
        Assert.Equal(("welcome", "Unread", "Gold"), (welcome.db_id, welcome.status, welcome.rewards[0].name));
        Assert.Equal(Client.GetNowSeconds(), welcome.timestamp._seconds);

        // One call marks several mails, their ids parted by commas. These two calls aren't
        // awaited, so the test asks for the inbox until both marks show; the welcome mail gets
        // both and ends as Collected.
        inbox.RequestReaded("gift-code,welcome");
        inbox.RequestCollected("welcome");
        game.Await(() => game.Finish(inbox.RequestGetInbox(0, 20)) is [{ status: "Read" }, { status: "Collected" }]);

        var gift = game.Finish(Client.GiftCodes.GetCodeData("DUSK"));
        // The slash, space and question mark have a meaning in a URL, so the code must be escaped
        // to reach the server as one piece and get its answer.
        var unknown = game.Finish(Client.GiftCodes.GetCodeData("no/such code?"));
        Assert.False(gift.Error);
        Assert.Equal(["PayMoney", "GameMoney"], gift.Rewards.Select(reward => reward.code));
        Assert.Equal((true, "There is no such gift code."), (unknown.Error, unknown.Reason));
    }

    [Fact]
    public void A_binary_cloud_save_comes_back_whole_after_a_restart()
    {
        const string Profile = "slot/1 é";
        const string Info = "SyncData: 1/2/2021 & é+";
        var data = new byte[900_000];
        new Random(1).NextBytes(data);
        var buffer = data.ToArray();
        LogIn();
        Assert.Equal(RequestState.Error, game.Finish(Client.CloudStorage.DownloadData(Profile))!.State);

        var upload = Client.CloudStorage.UploadData(Profile, buffer, Info);
        // Wiped while the upload may still be running: UploadData must have taken what it needs
        // from the buffer before it returned, or zeros would be saved.
        Array.Clear(buffer);
        Assert.Equal(RequestState.Finished, game.Finish(upload)!.State);
        Restart(after: TimeSpan.Zero);

        Assert.Equal(data, game.Finish(Client.CloudStorage.DownloadData(Profile))!.ResponseData);
        var described = game.Finish(Client.CloudStorage.GetInfo(Profile))!.Response;
        Assert.Equal(Info, JsonConvert.DeserializeObject<DbProfileInfo>(described)!.info);
    }

    [Fact]
    public void The_first_scene_starts_one_client_whose_session_outlasts_scene_loads()
    {
        LogIn();
        var first = Client;

        Scenes.Load(0);
        game.Frames(3);

        Assert.Same(first, Client);
        Assert.True(game.Finish(Client.Inbox.RequestGetInboxCount()));
    }

    /// <summary>
    /// False stands for a disabled server, true for one in maintenance and null for one that is
    /// stopped.
    /// </summary>
    [Theory]
    [InlineData(false, "Services disable")]
    [InlineData(true, "Services maintenance, so it stop")]
    [InlineData(null, "request failed")]
    public void A_server_that_is_disabled_in_maintenance_or_gone_signs_nobody_in(bool? enabled, string line)
    {
        var now = game.Clock.GetUtcNow();
        // The window opens now and lasts an hour, so an enabled server is in maintenance.
        game.Server.Status = new ServiceStatus(enabled == true, (now, now.AddHours(1)));
        if (enabled is null)
        {
            game.Server.Stop();
        }

        StartSession();
        game.AwaitLine(line);

        Assert.Equal(FirebaseAuthStatus.None, FirebaseAuthSystem.Instance.Status);
        // A request that fails leaves the client enabled; an answer that closes the service
        // disables it.
        Assert.Equal(enabled is null, Client.Enable);
    }

    private void StartSession()
    {
        StandInSdks.Supply();
        game.Engine.Start();
        game.Until(() => DatabaseServer.instance is not null);
        saved.StartSession(Client);
    }

    private void LogIn()
    {
        StartSession();
        game.Await(() => Client.IsLoggedIn);
    }

    private void Restart(TimeSpan after)
    {
        game.Clock.Advance(after);
        game.Restart();
        LogIn();
    }
}
