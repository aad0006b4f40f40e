/*
 * Each property looks up the shared handle for its key and value type, so repeated reads in a
 * running game give the same handle, while the value itself lives in the UserContext.
 */
namespace ZarnLibs;

/// <summary>The properties that the services read. Most are also part of <see cref="UserData"/>.</summary>
public static class SystemProperties
{
    public static ContextProperty<string?> Language => ContextProperty<string?>.Shared("Language");

    public static ContextProperty<string?> UserID => ContextProperty<string?>.Shared("UserId");

    public static ContextProperty<string?> GoogleID => ContextProperty<string?>.Shared("GoogleId");

    public static ContextProperty<string?> GameCenterID => ContextProperty<string?>.Shared("GameCenterId");

    public static ContextProperty<string?> UserName => ContextProperty<string?>.Shared("UserName");

    /// <summary>
    /// UserData has no counterpart, so its Reset leaves this alone.
    /// </summary>
    public static ContextProperty<int> PayTimes => ContextProperty<int>.Shared("PayTimes");
}
