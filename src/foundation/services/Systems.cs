using Nexo;

namespace ZarnLibs;

/// <summary>The registry of services. An object of this class is only a handle for chaining the calls.</summary>
/// <example><c>Systems.Get().Install&lt;BundleSystem&gt;().Install&lt;ResourceSystem&gt;().Setup();</c></example>
public sealed class Systems
{
    private static readonly GameStatic<List<ISystem>> systems = new(() => []);
    private static readonly GameStatic<bool> isReady = new();

    /// <summary>Every service's setup has returned.</summary>
    public static bool IsReady => isReady.Value;

    public static Systems Get() => new();

    /// <summary>Constructs a service at once, so it may use those installed before it.</summary>
    public Systems Install<T>()
        where T : ISystem, new()
    {
        systems.Value.Add(new T());
        return this;
    }

    /// <summary>Sets the services up in install order. An exception in one leaves the later ones as they are.</summary>
    public void Setup()
    {
        foreach (var system in systems.Value)
        {
            system.Setup();
        }

        isReady.Value = true;
    }
}
