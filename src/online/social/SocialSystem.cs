using System.Reactive.Disposables;
using System.Reactive.Linq;
using Nexo;

namespace ZarnLibs.Social;

/// <summary>The social sign-in providers, by name. An unknown name is a <see cref="KeyNotFoundException"/>.</summary>
public sealed class SocialSystem : ISystem
{
    private static readonly GameStatic<Dictionary<string, ISocialServiceProvider>> serviceProviders = new(() => []);

    public SocialSystem() => ServiceInstance<SocialSystem>.Value = this;

    public static SocialSystem Instance => ServiceInstance<SocialSystem>.Value;

    public bool IsReady { get; private set; }

    /// <summary>The first provider of a name stays. May be called before the service is installed.</summary>
    public static void AddServiceProvider(string providerName, ISocialServiceProvider provider) =>
        serviceProviders.Value.TryAdd(providerName, provider);

    public void Setup() => IsReady = true;

    public IObservable<LoginResult> Login(string socialNetworkName) =>
        IsReady ? Provider(socialNetworkName).Login() : Observable.Return(new LoginResult());

    /// <summary>Whether the player is signed in to the active <see cref="SocialPlatform"/>.</summary>
    public bool IsLoggedIn() => SocialPlatform.Active is { IsAuthenticated: true };

    public bool IsLoggedIn(string socialNetworkName) => Provider(socialNetworkName).IsLoggedIn;

    /// <summary>A sign-in that begins with each subscription, and gives its one result to the callback.</summary>
    internal static IObservable<LoginResult> OneLogin(Action<Action<LoginResult>> begin) =>
        Observable.Create<LoginResult>(observer =>
        {
            begin(result =>
            {
                observer.OnNext(result);
                observer.OnCompleted();
            });
            return Disposable.Empty;
        });

    private static ISocialServiceProvider Provider(string name) => serviceProviders.Value.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"There is no social sign-in provider \"{name}\".");
}
