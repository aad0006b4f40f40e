using System.Diagnostics.CodeAnalysis;

namespace Nexo;

/// <summary>Anything that content can refer to: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>The object has been removed for good. References to it stay valid but it does nothing more.</summary>
    public bool IsDestroyed { get; private protected set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Checks that read the same on a null reference as on a destroyed object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this EngineObject? value) => value is { IsDestroyed: false };
}
