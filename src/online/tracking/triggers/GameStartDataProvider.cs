using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Fires "OnGameStart" at once, ready or not, and then notes that the game has run on this device.</summary>
public sealed class GameStartDataProvider : Component
{
    /// <summary>If unset, the one on the same object.</summary>
    [Saved] public DeviceDataProvider? dataProvider;

    protected override void OnStart()
    {
        dataProvider ??= Owner.Require<DeviceDataProvider>();
        TrackingEventMapper.NotifyGameStart();
        dataProvider.MarkAsAlreadyLaunched();
    }
}
