namespace ZarnOps;

/// <summary>Hears of the cloud sign-in's successes, on any thread. Failures are only logged.</summary>
public interface IFirebaseAuthCallback
{
    void OnSignIn(string userID);

    void OnGetToken(string firebaseTokenID);

    void OnLinkCredential(string provider);
}
