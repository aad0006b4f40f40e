using Nexo;

namespace ZarnLibs.Social;

/// <summary>A service that knows the player at this machine.</summary>
public interface ISocialPlatform
{
    bool IsAuthenticated { get; }

    /// <param name="done">Told, on the main thread, whether it worked.</param>
    void Authenticate(Action<bool> done);
}

/// <summary>The one platform that speaks for the local player.</summary>
public static class SocialPlatform
{
    private static readonly GameStatic<ISocialPlatform?> active = new();

    /// <summary>Null until a start-up component activates one.</summary>
    public static ISocialPlatform? Active
    {
        get => active.Value;
        set => active.Value = value;
    }
}
