using Nexo;

namespace ZarnOps;

public sealed partial class DatabaseServer : IFirebaseAuthCallback
{
    // A worker stores its text and then raises one of these; being volatile, they publish the text with them.
    private volatile bool invokeRequestToken;
    private volatile bool invokeCreateAccount;
    private volatile bool invokeHello;
    private volatile bool isLoggedIn;
    private volatile bool isNewUser;
    private string provider = "";
    private string[]? tokens;

    /// <summary>The cloud sign-in's user id, by which the backend knows the player.</summary>
    public string FirebaseUID { get; private set; } = "";

    /// <summary>The cloud sign-in's ID token. It is a secret: never log it.</summary>
    public string FireBaseTokenID { get; private set; } = "";

    /// <summary>The player is signed in and has a backend account. It never turns false again.</summary>
    public bool IsLoggedIn => isLoggedIn;

    /// <summary>Chooses the provider of the next sign-in, which is otherwise anonymous.</summary>
    public void SetLoginCredential(string provider, string[] tokens)
    {
        this.provider = provider;
        this.tokens = tokens;
    }

    /// <summary>The backend is open: signs the player in, unless that is done.</summary>
    public void OnServerReady()
    {
        if (!IsLoggedIn)
        {
            FirebaseAuthSystem.Instance.Auth(provider, tokens);
        }
    }

    public void OnSignIn(string userID)
    {
        DebugLog.Info("[DatabaseServer] invoke request token");
        FirebaseUID = userID;
        invokeRequestToken = true;
    }

    public void OnGetToken(string firebaseTokenID)
    {
        FireBaseTokenID = firebaseTokenID;
        if (isNewUser)
        {
            invokeCreateAccount = true;
        }
        else
        {
            LogIn();
        }
    }

    public void OnLinkCredential(string provider) => Callback?.OnLinkCredential(provider);

    /// <param name="userID">The backend's id of the new account.</param>
    public void OnAccountCreated(string userID)
    {
        isNewUser = false;
        LogIn();
        Callback?.OnRegisterNewUser(userID);
    }

    private void LogIn()
    {
        isLoggedIn = true;
        invokeHello = true;
    }

    /// <summary>Does on the main thread what the sign-in's completions have asked for.</summary>
    private void AdvanceSignIn()
    {
        if (invokeRequestToken)
        {
            DebugLog.Warning("[DatabaseServer] request token");
            invokeRequestToken = false;
            FirebaseAuthSystem.Instance.GetFireBaseToken();
        }

        if (invokeCreateAccount)
        {
            DebugLog.Warning("[DatabaseServer] register new user");
            invokeCreateAccount = false;
            ImpRegisterNewUser.RegisterNewUser(this, FirebaseUID, LocalProjectUserID);
        }

        if (invokeHello && isInitiated)
        {
            invokeHello = false;
            ImpUser.Hello(this);
        }
    }
}
