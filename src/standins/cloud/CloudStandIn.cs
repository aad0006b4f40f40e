using Nexo;
using ZarnShooter.Online;

namespace ZarnShooter.StandIns;

/// <summary>The cloud platform, played from the running game's profile. It answers on worker threads.</summary>
public sealed class CloudStandIn : ICloudSdk, ICloudApp, ICloudMessaging
{
    private readonly BackgroundWork work = new();
    private readonly string folder;
    private string? registrationToken;

    public CloudStandIn()
    {
        var profile = Engine.Current.Host.ProfileFolder;
        folder = Path.Combine(profile, "cloud");
        Auth = new CloudAuthStandIn(work, folder, new CloudTokens(profile, Engine.Current.Host.Log));
    }

    /// <summary>The device's token never changes, so each listener hears it once, soon after it subscribes.</summary>
    public event Action<string>? TokenReceived
    {
        add => work.Run(() => value?.Invoke(registrationToken!));
        remove { }
    }

    public event Action<CloudMessage>? MessageReceived;

    public ICloudApp DefaultApp => this;

    public ICloudAuth Auth { get; }

    public ICloudMessaging Messaging => this;

    // All that this platform depends on is a profile that it can write to.
    public Task<DependencyStatus> CheckAndFixDependencies() => work.Run(() =>
    {
        registrationToken = StoredId.ReadOrMake(Path.Combine(folder, "device.id"));
        return DependencyStatus.Available;
    });

    /// <summary>Plays the sender of a push message.</summary>
    public void Push(CloudMessage message) => work.Run(() => MessageReceived?.Invoke(message));
}
