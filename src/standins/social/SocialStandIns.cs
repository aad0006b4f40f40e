using System.Security.Cryptography;
using Nexo;
using ZarnLibs;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>A sign-in that asks nobody: it works a frame later if the machine is online, for this run.</summary>
public abstract class SignInStandIn
{
    private const int TokenLength = 32;

    protected string? Token { get; set; }

    protected static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    protected void SignIn(bool isInitialized, Action<bool> done) => MainThread.Post(() =>
    {
        Token = isInitialized && Util.IsInternetAvailable() ? NewToken() : null;
        done(Token is not null);
    });
}

/// <summary>Grants every permission that it is asked for.</summary>
public sealed class FacebookLoginStandIn : SignInStandIn, IFacebookLoginSdk
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => Token is not null;

    public string? AccessToken => Token;

    /// <summary>How often the game has said that it came to the front.</summary>
    public int Activations { get; private set; }

    public void Initialize(Action done) => MainThread.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    public void ReportActivation() => Activations++;

    public void LogIn(IReadOnlyList<string> readPermissions, Action<LoginAnswer> done) => SignIn(
        IsInitialized, success => done(success ? new(readPermissions) : new([], "Offline, or not initialised.")));

    public void LogOut() => Token = null;
}

/// <summary>Gives a server auth code only if its options asked for one.</summary>
public sealed class PlayGamesStandIn : SignInStandIn, IPlayGamesSdk
{
    private PlayGamesOptions? options;

    public bool IsAuthenticated => Token is not null;

    public string ServerAuthCode => IsAuthenticated && options!.RequestsServerAuthCode ? NewToken() : "";

    public string IdToken => Token ?? "";

    public void Initialize(PlayGamesOptions options) => this.options = options;

    public void Authenticate(Action<bool> done) => SignIn(options is not null, done);

    public void SignOut() => Token = null;
}
