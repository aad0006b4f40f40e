using Nexo;

namespace ZarnLibs;

/// <summary>What stands behind a service's static <c>Instance</c>. The service's constructor sets it.</summary>
public static class ServiceInstance<T>
    where T : class, ISystem
{
    private static readonly GameStatic<T?> instance = new();

    /// <exception cref="InvalidOperationException">The service is not installed.</exception>
    public static T Value
    {
        get => instance.Value ?? throw new InvalidOperationException($"{typeof(T).Name} is not installed.");
        set => instance.Value = value;
    }

    /// <summary>For code that can do without the service.</summary>
    public static T? OrNull => instance.Value;
}
