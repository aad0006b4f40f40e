using Nexo;
using ZarnLibs;
using ZarnLibs.Vendors;
using ZarnShooter.Online;

namespace ZarnOps;

/// <summary>How far the cloud sign-in has come.</summary>
public enum FirebaseAuthStatus
{
    None,

    /// <summary>A sign-in has been started and has not succeeded.</summary>
    SignIn,

    SignInError,
    LoggedIn,
    SignOut,
}

/// <summary>
/// Signs the player in to the cloud platform when asked to, and fetches the ID token that the live-ops backend wants.
/// It is called on the main thread, and the SDK answers on workers. Nothing is retried.
/// </summary>
public sealed partial class FirebaseAuthSystem : ISystem, IFirebaseCallback
{
    // Guards each pair of "is it ready?" and "then remember to", so that a wish is carried out exactly once.
    private readonly Lock gate = new();

    private volatile IFirebaseAuthCallback[] callbacks = [];
    private volatile FirebaseAuthStatus status;
    private volatile CloudUser? user;
    private volatile ICloudAuth? sdk;
    private bool pendingAuth;
    private string loginProvider = "";
    private string[]? loginTokens;

    public FirebaseAuthSystem()
    {
        ServiceInstance<FirebaseAuthSystem>.Value = this;
        FirebaseSystem.RegisterCallback(this);
    }

    public static FirebaseAuthSystem Instance => ServiceInstance<FirebaseAuthSystem>.Value;

    /// <summary>A sign-in has succeeded at some time.</summary>
    public bool IsReady => user is not null;

    public FirebaseAuthStatus Status => status;

    private bool firebaseAppInitiated => sdk is not null;

    private ICloudAuth Sdk => sdk ?? throw new InvalidOperationException("The cloud SDK is not ready.");

    public void Setup() { }

    public void AddCallback(IFirebaseAuthCallback callback) => callbacks = [.. callbacks, callback];

    /// <summary>Starts a sign-in, now or as soon as the SDK is ready.</summary>
    /// <param name="provider">Empty to be anonymous, or <see cref="CloudCredential.PlayGamesProvider"/>.</param>
    public void Auth(string provider, string[]? tokens)
    {
        lock (gate)
        {
            loginProvider = provider;
            loginTokens = tokens;
            if (!firebaseAppInitiated)
            {
                pendingAuth = true;
                return;
            }
        }

        DoAuth();
    }

    public void OnFirebaseInit(ICloudApp app)
    {
        lock (gate)
        {
            sdk = app.Auth;
            if (!pendingAuth)
            {
                return;
            }

            pendingAuth = false;
        }

        DoAuth();
    }

    /// <summary>Asks for a fresh ID token, which goes to the listeners. Does nothing unless signed in.</summary>
    public void GetFireBaseToken()
    {
        if (status == FirebaseAuthStatus.LoggedIn)
        {
            Call("TokenAsync", () => Sdk.GetIdToken(forceRefresh: true), token =>
            {
                DebugLog.Warning("[FirebaseAuthSystem] token received");
                Tell(listener => listener.OnGetToken(token));
            });
        }
    }

    public void SignOut()
    {
        if (status == FirebaseAuthStatus.LoggedIn)
        {
            Sdk.SignOut();
            status = FirebaseAuthStatus.SignOut;
        }
    }

    /// <summary>Runs one call of the SDK. However it goes wrong, that is an error line and no more.</summary>
    private static void Call<T>(string name, Func<Task<T>> call, Action<T> done, Action? failed = null)
    {
        _ = RunAsync();

        async Task RunAsync()
        {
            try
            {
                done(await call().ConfigureAwait(false));
            }
            catch (Exception error)
            {
                DebugLog.Error(
                    error is OperationCanceledException
                        ? $"{name} was canceled."
                        : $"{name} encountered an error: {error}");
                failed?.Invoke();
            }
        }
    }

    private void Tell(Action<IFirebaseAuthCallback> news)
    {
        foreach (var listener in callbacks)
        {
            try
            {
                news(listener);
            }
            catch (Exception error)
            {
                DebugLog.Exception(error, $"{listener.GetType().Name} failed on news of the cloud sign-in");
            }
        }
    }
}
