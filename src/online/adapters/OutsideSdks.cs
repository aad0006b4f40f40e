using Nexo;

namespace ZarnShooter.Online;

/// <summary>
/// The outside SDKs that this game can call. The composition root supplies them before start-up; a service whose SDK
/// is missing stays idle, so with none at all the game runs offline.
/// </summary>
public sealed record OutsideSdks
{
    private static readonly GameStatic<OutsideSdks> current = new(() => new OutsideSdks());

    public static OutsideSdks Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    public ICloudSdk? Cloud { get; init; }

    public IFirebaseAnalyticsSdk? FirebaseAnalytics { get; init; }

    public IDeltaDnaSdk? DeltaDna { get; init; }

    public IFacebookEventsSdk? FacebookEvents { get; init; }

    public IAppsFlyerSdk? AppsFlyer { get; init; }

    public IAppCenterSdk? AppCenter { get; init; }

    public IAdsSdk? Ads { get; init; }

    public IFacebookLoginSdk? FacebookLogin { get; init; }

    public IPlayGamesSdk? PlayGames { get; init; }

    public INotificationSdk? Notifications { get; init; }
}
