using Nexo;
using ZarnShooter.Online;

namespace ZarnOps;

public sealed partial class FirebaseAuthSystem
{
    /// <summary>Signs in with the chosen provider. One that it does not know starts nothing.</summary>
    public void DoAuth()
    {
        status = FirebaseAuthStatus.SignIn;
        if (string.IsNullOrEmpty(loginProvider))
        {
            SignInAnonymous();
        }
        else if (loginProvider == CloudCredential.PlayGamesProvider)
        {
            SignInGooglePlay();
        }
    }

    public void SignInAnonymous() => Call(
        "SignInAnonymouslyAsync",
        () => Sdk.SignInAnonymously(),
        signedIn =>
        {
            Welcome(signedIn, "");
            Tell(listener => listener.OnSignIn(signedIn.UserId));
            LinkPending();
        },
        failed: () => status = FirebaseAuthStatus.SignInError);

    public void SignInGooglePlay() => Call(
        "SignInWithCredentialAsync",
        () => loginTokens is [var serverAuthCode, ..]
            ? Sdk.SignInWith(CloudCredential.PlayGames(serverAuthCode))
            : throw new InvalidOperationException("No server auth code was given."),
        signedIn =>
        {
            Welcome(signedIn, " - SignInGooglePlay");
            Tell(listener =>
            {
                DebugLog.Info($"[{listener.GetType().Name}] Invoke OnSignIn");
                listener.OnSignIn(signedIn.UserId);
            });
        });

    private void Welcome(CloudUser signedIn, string how)
    {
        DebugLog.Info($"User signed in successfully: {signedIn.DisplayName} ({signedIn.UserId}){how}");
        lock (gate)
        {
            user = signedIn;
            status = FirebaseAuthStatus.LoggedIn;
        }
    }
}
