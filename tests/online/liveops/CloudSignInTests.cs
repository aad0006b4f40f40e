/*
 * Drives FirebaseAuthSystem with a ScriptedCloud and checks which calls reach the SDK, what the
 * callback hears and which status is left. The constructor adds the listener but doesn't start the
 * SDK; the tests call OnFirebaseInit themselves at the moment they need. Answers come from worker
 * threads, so tests wait on the listener's queue, the log or the status before they assert.
 */
using System.Collections.Concurrent;
using ZarnShooter.Online;

namespace ZarnOps.Tests;

public sealed class CloudSignInTests : IDisposable
{
    private const string PlayGames = CloudCredential.PlayGamesProvider;

    private readonly HeadlessGame game = new();
    private readonly ScriptedCloud cloud = new();
    private readonly Listener listener = new();
    private readonly FirebaseAuthSystem auth;

    public CloudSignInTests()
    {
        auth = new FirebaseAuthSystem();
        auth.AddCallback(listener);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sign_in_asked_for_just_as_the_sdk_becomes_ready_starts_exactly_once()
    {
        var races = Enumerable.Range(0, 500).Select(_ => (Auth: new FirebaseAuthSystem(), Sdk: new ScriptedCloud()))
            .ToArray();
        // Both threads meet here before each of the 500 races, so that OnFirebaseInit on the
        // worker and Auth on the test thread run as close together as possible.
        using var start = new Barrier(2);
        var worker = new Thread(() => Race(race => race.Auth.OnFirebaseInit(race.Sdk)));

        worker.Start();
        Race(race => race.Auth.Auth("", null));
        worker.Join();

        // The calls are read right after Join with no Await, so the sign-in has to reach the SDK
        // before the later of the two sides returns.
        Assert.All(races, race => Assert.Equal(["anonymous"], race.Sdk.Calls));

        void Race(Action<(FirebaseAuthSystem Auth, ScriptedCloud Sdk)> side)
        {
            foreach (var race in races)
            {
                start.SignalAndWait();
                side(race);
            }
        }
    }

    [Fact]
    public void What_is_asked_for_early_waits_for_the_sdk_and_the_sign_in()
    {
        auth.LinkFacebookAccount("face");
        auth.LinkGooglePlayAccount("play");
        auth.Auth("", null);
        // Neither this token request nor the sign-out after it is kept for later: the SDK's calls
        // below hold only the sign-in and the two links.
        auth.GetFireBaseToken();
        auth.SignOut();
        Assert.Equal((FirebaseAuthStatus.None, false), (auth.Status, auth.IsReady));

        auth.OnFirebaseInit(cloud);
        game.Await(() => listener.Heard.Count == 3);

        // The links follow the sign-in, Play Games first, although Facebook was asked for first.
        Assert.Equal(["anonymous", "link play", "link face"], cloud.Calls);
        // Sorted because the two link answers come from separate workers and may be heard in
        // either order.
        Assert.Equal([CloudCredential.FacebookProvider, PlayGames, "uid-7"], listener.Heard.Order());
        Assert.Equal((FirebaseAuthStatus.LoggedIn, true), (auth.Status, auth.IsReady));
    }

    [Fact]
    public void Play_games_signs_in_with_the_first_token_and_leaves_pending_links_alone()
    {
        auth.OnFirebaseInit(cloud);
        // This link is still pending when Play Games signs in, and "link face" never shows among
        // the calls; the link asked for after the sign-in goes out.
        auth.LinkFacebookAccount("face");

        auth.Auth(PlayGames, ["code", "spare"]);
        game.Await(() => listener.Heard.Count == 1);
        auth.LinkGooglePlayAccount("now");
        auth.SignOut();
        auth.GetFireBaseToken();

        Assert.Equal(["sign in code", "link now", "sign out"], cloud.Calls);
        Assert.Equal(FirebaseAuthStatus.SignOut, auth.Status);
    }

    /// <summary>
    /// The status depends on the provider: a failed anonymous sign-in ends in SignInError, while a
    /// failed Play Games sign-in stays at SignIn.
    /// </summary>
    [Theory]
    [InlineData("", true, "SignInAnonymouslyAsync was canceled.", FirebaseAuthStatus.SignInError)]
    [InlineData("", false, "SignInAnonymouslyAsync encountered an error: ", FirebaseAuthStatus.SignInError)]
    [InlineData(PlayGames, true, "SignInWithCredentialAsync was canceled.", FirebaseAuthStatus.SignIn)]
    [InlineData(PlayGames, false, "SignInWithCredentialAsync encountered an error: ", FirebaseAuthStatus.SignIn)]
    public void A_failed_sign_in_is_logged_and_tells_nobody(
        string provider, bool cancelled, string error, FirebaseAuthStatus status)
    {
        cloud.Failure = cancelled ? new OperationCanceledException() : new IOException("down");
        auth.OnFirebaseInit(cloud);

        auth.Auth(provider, ["code"]);
        // Waits for both the log line and the status, so the test doesn't depend on which of them
        // comes first.
        game.Await(() => game.Log.Lines.Count > 0 && auth.Status == status);

        Assert.StartsWith(error, game.Log.TakeError());
        Assert.Empty(listener.Heard);
        Assert.False(auth.IsReady);
    }

    private sealed class Listener : IFirebaseAuthCallback
    {
        public ConcurrentQueue<string> Heard { get; } = new();

        public void OnSignIn(string userID) => Heard.Enqueue(userID);

        public void OnGetToken(string firebaseTokenID) => Heard.Enqueue(firebaseTokenID);

        public void OnLinkCredential(string provider) => Heard.Enqueue(provider);
    }
}
