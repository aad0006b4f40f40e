/*
 * Registers Facebook as a social service and turns its sign-in callback into a stream of one
 * result. The SDK is looked up at each use, so a game without it still registers the service.
 */
using System.Reactive.Linq;
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Social;

/// <summary>
/// Both values stay null when the game has no Facebook SDK.
/// </summary>
public sealed class FacebookLoginResult : LoginResult
{
    public LoginAnswer? fbLoginResult { get; init; }

    public string? accessToken { get; init; }
}

/// <summary>Signs the player in with Facebook. Without the SDK, every sign-in fails.</summary>
public sealed class FacebookSocialService : Component, ISocialServiceProvider
{
    public IReadOnlyList<string> Permissions { get; } = ["public_profile", "email"];

    public bool IsLoggedIn => Sdk is { IsLoggedIn: true };

    private static IFacebookLoginSdk? Sdk => OutsideSdks.Current.FacebookLogin;

    /// <summary>
    /// Success is read from the SDK's own state after the answer, not from the answer, which is
    /// only passed along.
    /// </summary>
    public IObservable<LoginResult> Login() => Sdk is not { } sdk
        ? Observable.Return(new FacebookLoginResult())
        : SocialSystem.OneLogin(done => sdk.LogIn(Permissions, answer => done(new FacebookLoginResult
        {
            success = sdk.IsLoggedIn,
            fbLoginResult = answer,
            accessToken = sdk.AccessToken,
        })));

    public void Logout() => Sdk?.LogOut();

    protected override void OnCreate() => SocialSystem.AddServiceProvider(SocialServiceName.Facebook, this);
}
