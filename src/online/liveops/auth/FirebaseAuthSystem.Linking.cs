using Nexo;
using ZarnShooter.Online;

namespace ZarnOps;

public sealed partial class FirebaseAuthSystem
{
    private string googlePlayAuthToken = "";
    private string facebookAccessToken = "";
    private bool pendingLinkGooglePlayAccount;
    private bool pendingLinkFacebookAccount;

    /// <summary>Links now if the player is signed in, or else after the next anonymous sign-in.</summary>
    public void LinkGooglePlayAccount(string authCode)
    {
        googlePlayAuthToken = authCode;
        if (!Postpone(ref pendingLinkGooglePlayAccount))
        {
            DoLinkGooglePlay();
        }
    }

    /// <inheritdoc cref="LinkGooglePlayAccount"/>
    public void LinkFacebookAccount(string faccessToken)
    {
        facebookAccessToken = faccessToken;
        if (!Postpone(ref pendingLinkFacebookAccount))
        {
            DoLinkFacebook();
        }
    }

    public void DoLinkGooglePlay() => LinkCredential(CloudCredential.PlayGames(googlePlayAuthToken));

    public void DoLinkFacebook() => LinkCredential(CloudCredential.Facebook(facebookAccessToken));

    /// <summary>Makes a credential another way to sign in as the current user.</summary>
    public void LinkCredential(CloudCredential credential) =>
        Call("LinkWithCredentialAsync", () => Sdk.Link(credential), linked =>
        {
            DebugLog.Info($"Credentials successfully linked to Firebase user: {linked.DisplayName} ({linked.UserId})");
            Tell(listener => listener.OnLinkCredential(credential.Provider));
        });

    private void LinkPending()
    {
        if (Take(ref pendingLinkGooglePlayAccount))
        {
            DoLinkGooglePlay();
        }

        if (Take(ref pendingLinkFacebookAccount))
        {
            DoLinkFacebook();
        }
    }

    private bool Postpone(ref bool pending)
    {
        lock (gate)
        {
            pending = status != FirebaseAuthStatus.LoggedIn;
            return pending;
        }
    }

    private bool Take(ref bool pending)
    {
        lock (gate)
        {
            var was = pending;
            pending = false;
            return was;
        }
    }
}
