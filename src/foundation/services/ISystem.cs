namespace ZarnLibs;

/// <summary>
/// A service that lasts as long as the game. Everyone reaches it through its class's static <c>Instance</c>, which
/// throws until it is installed; see <see cref="ServiceInstance{T}"/>.
/// </summary>
public interface ISystem
{
    /// <summary>Whether the service can be used yet.</summary>
    bool IsReady { get; }

    /// <summary>Called once, when every service has been constructed and those before it are set up.</summary>
    void Setup();
}
