/*
 * Registers Play Games as a social service and turns its sign-in callback into a login result.
 * Each attempt, failed or not, ends in Conclude, which records the outcome and builds the result.
 */
using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Social;

/// <summary>
/// After a failed sign-in both texts are empty, not null.
/// </summary>
public sealed class GoogleLoginResult : LoginResult
{
    public string authCode { get; init; } = "";

    public string tokenId { get; init; } = "";
}

/// <summary>Signs the player in with Play Games, which <see cref="GooglePlayWrapper"/> must have activated.</summary>
public sealed class GoogleSocialService : Component, ISocialServiceProvider
{
    /// <summary>Whether the last sign-in worked. Signing out does not change it.</summary>
    public bool IsLoggedIn { get; private set; }

    /// <summary>
    /// Null when no platform is active or the active one is not Play Games; Login then fails at
    /// once.
    /// </summary>
    private static IPlayGamesSdk? Platform => SocialPlatform.Active as IPlayGamesSdk;

    public IObservable<LoginResult> Login() => SocialSystem.OneLogin(done =>
    {
        if (Platform is { } platform)
        {
            platform.Authenticate(success => done(Conclude(success ? platform : null)));
        }
        else
        {
            done(Conclude(null));
        }
    });

    public void Logout() => Platform?.SignOut();

    protected override void OnCreate() => SocialSystem.AddServiceProvider(SocialServiceName.GooglePlay, this);

    private GoogleLoginResult Conclude(IPlayGamesSdk? signedIn)
    {
        // Updated before the result is handed on, so a subscriber already sees the new state. A
        // failed attempt turns an earlier true back to false.
        IsLoggedIn = signedIn is not null;
        return signedIn is null
            ? new()
            : new() { success = true, authCode = signedIn.ServerAuthCode, tokenId = signedIn.IdToken };
    }
}
