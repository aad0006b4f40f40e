using Nexo;
using ZarnShooter.Online;

namespace ZarnLibs.Social;

/// <summary>Configures Play Games and makes it the active social platform.</summary>
public sealed class GooglePlayWrapper : Component
{
    protected override void OnCreate()
    {
        if (OutsideSdks.Current.PlayGames is { } sdk)
        {
            sdk.Initialize(new PlayGamesOptions(RequestsServerAuthCode: true, ForcesRefresh: false));
            SocialPlatform.Active = sdk;
        }
    }
}
