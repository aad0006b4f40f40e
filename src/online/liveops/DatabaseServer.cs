using Nexo;

namespace ZarnOps;

/// <summary>
/// The client of the live-ops backend. It keeps the session, counts the days on which the player came back and pumps
/// every request. Its object must outlast scene loads, and start after <see cref="FirebaseAuthSystem"/> is installed.
/// </summary>
public sealed partial class DatabaseServer : Component
{
    private const float OnlineCheckSeconds = 5;

    private static readonly GameStatic<DatabaseServer?> current = new();

    private bool isInitiated;
    private bool isOffline;
    private float timeCheckOnline;

    /// <summary>Null until the client's start step.</summary>
    public static DatabaseServer? instance => current.Value;

    /// <summary>Backend calls are allowed, as far as the network and the backend's configuration go.</summary>
    public bool Enable { get; private set; }

    /// <summary>The game's own id of the player.</summary>
    public string LocalProjectUserID { get; private set; } = "";

    public string BuildEnv { get; private set; } = "";

    public string BuildVersion { get; private set; } = "";

    /// <summary>While there is none, no request's callbacks run.</summary>
    public ILocalSaveCallback? Callback { get; private set; }

    /// <summary>Made in the start step, as are <see cref="GiftCodes"/> and <see cref="CloudStorage"/>.</summary>
    public Inbox Inbox { get; private set; } = null!;

    public Giftcodes GiftCodes { get; private set; } = null!;

    public CloudStorage CloudStorage { get; private set; } = null!;

    /// <summary>The facades may talk to the backend.</summary>
    internal bool IsAllowed => Enable && IsLoggedIn;

    /// <exception cref="InvalidOperationException">No client has started.</exception>
    public static DatabaseServer GetInstance() =>
        instance ?? throw new InvalidOperationException($"No {nameof(DatabaseServer)} has started.");

    public void SetLocalSaveCallback(ILocalSaveCallback? cb) => Callback = cb;

    public ILocalSaveCallback? GetLocalSaveCallback() => Callback;

    /// <summary>Starts the session. Set the local-save callback first.</summary>
    /// <param name="newUser">The player has no backend account yet.</param>
    /// <param name="lastTimeOnline">As last given to the callback with the retention; 0 for never.</param>
    public void Init(
        string localUserID, bool newUser, int retention, long lastTimeOnline, string buildEnv, string buildVersion)
    {
        LocalProjectUserID = localUserID;
        Retention = retention;
        LastTimeOnline = lastTimeOnline;
        isNewUser = newUser;
        BuildEnv = buildEnv;
        BuildVersion = buildVersion;
        isInitiated = true;
        if (IsLiveBuild)
        {
            CloudServer = FirebaseServerType.Live;
        }

        CheckOnline();
    }

    public void SetEnable(bool enable) => Enable = enable;

    public void SetOffline(bool b)
    {
        isOffline = b;
        Enable = !b;
    }

    protected override void OnStart()
    {
        current.Value = this;
        Inbox = new Inbox(this);
        GiftCodes = new Giftcodes(this);
        CloudStorage = new CloudStorage(this);
        FirebaseAuthSystem.Instance.AddCallback(this);
    }

    protected override void OnFrame()
    {
        if (isOffline && (timeCheckOnline += GameTime.UnscaledDelta) >= OnlineCheckSeconds)
        {
            timeCheckOnline = 0;
            CheckOnline();
        }

        AdvanceSignIn();
        PumpRequests();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && IsLoggedIn)
        {
            CheckOnline();
        }
    }

    private void CheckOnline()
    {
        SetOffline(Network.Reachability == Reachability.None);
        if (!isOffline)
        {
            ImpWebServices.VerifyEnableOrMaintenance(this);
        }
    }
}
