using ZarnLibs.Social;

namespace ZarnShooter.Online;

// Both are called on the main thread, and call back on it.

/// <summary>The social network's sign-in.</summary>
public interface IFacebookLoginSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Null while nobody is signed in.</summary>
    string? AccessToken { get; }

    void Initialize(Action done);

    void ReportActivation();

    void LogIn(IReadOnlyList<string> readPermissions, Action<LoginAnswer> done);

    void LogOut();
}

/// <summary>What the social network says about a sign-in.</summary>
public sealed record LoginAnswer(IReadOnlyList<string> GrantedPermissions, string? Error = null);

/// <summary>The games platform's sign-in.</summary>
public interface IPlayGamesSdk : ISocialPlatform
{
    string ServerAuthCode { get; }

    string IdToken { get; }

    void Initialize(PlayGamesOptions options);

    void SignOut();
}

public sealed record PlayGamesOptions(bool RequestsServerAuthCode, bool ForcesRefresh);
