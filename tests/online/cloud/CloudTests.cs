using System.Collections.Concurrent;
using System.Security.Authentication;
using ZarnLibs;
using ZarnLibs.Notification;
using ZarnLibs.Vendors;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

public sealed class CloudTests
{
    [Fact]
    public void Every_listener_is_told_once_whether_it_came_before_during_or_after_the_start()
    {
        using var game = new HeadlessGame();
        StandInSdks.Supply();
        List<Listener> listeners = [new()];
        var gone = new Listener();
        // The constructor has registered this listener, so the 0 expected at the end shows that
        // leaving before Setup is enough to hear nothing.
        FirebaseSystem.UnregisterCallback(gone);

        Systems.Get().Install<FirebaseSystem>().Setup();
        // Registering thousands right after Setup lets registrations overlap the start, where a
        // listener could be missed or told twice.
        listeners.AddRange(Enumerable.Range(0, 5000).Select(_ => new Listener()));
        game.Await(() => listeners.TrueForAll(listener => listener.Calls > 0));

        Assert.All(listeners, listener => Assert.Equal(1, listener.Calls));
        // The new listener's count is read with no Await, so registering after the start has to
        // call back before the constructor returns.
        Assert.Equal((1, 0), (new Listener().Calls, gone.Calls));
    }

    [Fact]
    public void A_failed_check_is_logged_and_tells_nobody()
    {
        using var game = new HeadlessGame();
        File.WriteAllText(Path.Combine(game.Engine.Host.ProfileFolder, "cloud"), "in the way");
        StandInSdks.Supply();
        var listener = new Listener();

        Systems.Get().Install<FirebaseSystem>().Setup();
        game.Await(() => game.Log.Lines.Count > 0);

        Assert.StartsWith("Could not resolve all Firebase dependencies: Unavailable", game.Log.TakeError());
        Assert.Equal((false, 0), (FirebaseSystem.Instance.IsReady, listener.Calls));
    }

    [Fact]
    public void The_token_and_messages_come_out_of_the_streams()
    {
        using var game = new HeadlessGame();
        var cloud = new CloudStandIn();
        OutsideSdks.Current = new OutsideSdks { Cloud = cloud };
        var systems = Systems.Get().Install<FirebaseSystem>().Install<FirebaseCloudMessageSystem>();
        var messaging = FirebaseCloudMessageSystem.Instance;
        ConcurrentQueue<string> heard = [];
        messaging.OnTokenReceived.Subscribe(heard.Enqueue);
        messaging.OnMessageReceived.Subscribe(message => heard.Enqueue(message.Body));

        systems.Setup();
        game.Await(() => messaging.IsReady);
        cloud.Push(new CloudMessage("News", "Hello"));
        game.Await(() => heard.Count == 2);

        Assert.Matches("^[0-9a-f]{32} Hello$", string.Join(' ', heard));
    }

    [Fact]
    public async Task The_player_is_the_same_after_a_restart_anonymously_or_by_a_linked_account()
    {
        using var game = new HeadlessGame();
        var auth = new CloudStandIn().Auth;
        await Assert.ThrowsAsync<AuthenticationException>(() => auth.GetIdToken(forceRefresh: true));
        var stranger = await auth.SignInWith(CloudCredential.Facebook("token"));
        var player = await auth.SignInAnonymously();
        await auth.Link(CloudCredential.PlayGames("code"));
        // The stranger already signed in with this Facebook credential, so it can't be linked to a
        // second user.
        await Assert.ThrowsAsync<AuthenticationException>(() => auth.Link(CloudCredential.Facebook("token")));

        game.Restart();
        auth = new CloudStandIn().Auth;

        Assert.NotEqual(stranger, player);
        // The code differs from the one that was linked, yet the same player comes back.
        Assert.Equal(player, await auth.SignInWith(CloudCredential.PlayGames("another code")));
        Assert.Equal(player, await auth.SignInAnonymously());
        var token = await auth.GetIdToken(forceRefresh: true);
        Assert.Equal(player.UserId, new CloudTokens(game.Engine.Host.ProfileFolder, game.Log).Verify(token));
    }

    private sealed class Listener : IFirebaseCallback
    {
        /// <summary>
        /// The callback may run on another thread than the test, hence the interlocked increment
        /// and the volatile read.
        /// </summary>
        private int calls;

        public Listener() => FirebaseSystem.RegisterCallback(this);

        public int Calls => Volatile.Read(ref calls);

        public void OnFirebaseInit(ICloudApp app) => Interlocked.Increment(ref calls);
    }
}
