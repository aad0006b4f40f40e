using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>A local stand-in for every outside SDK. No vendor is contacted.</summary>
public static class StandInSdks
{
    /// <summary>Gives them to the running game, whose profile they use. Call it before the first scene.</summary>
    public static void Supply() => OutsideSdks.Current = new OutsideSdks
    {
        Cloud = new CloudStandIn(),
        FirebaseAnalytics = new FirebaseAnalyticsStandIn(),
        DeltaDna = new DeltaDnaStandIn(),
        FacebookEvents = new FacebookEventsStandIn(),
        AppsFlyer = new AppsFlyerStandIn(),
        AppCenter = new AppCenterStandIn(),
        Ads = new AdsStandIn(),
        FacebookLogin = new FacebookLoginStandIn(),
        PlayGames = new PlayGamesStandIn(),
        Notifications = new NotificationStandIn(),
    };
}
