/*
 * Names the values under which providers register their resolvers and by which TrackingDataMapper
 * and TrackingTemplates look them up. Each string is its constant's own name, so renaming a
 * constant also changes the key, and with it the parameter name in events that TrackingTemplates
 * fills automatically.
 */
namespace ZarnLibs.Tracking;

/// <summary>The keys of the values that the game's sources offer.</summary>
public static class TrackingDataKeys
{
    public const string FirstLaunch = nameof(FirstLaunch);
    public const string DeviceModel = nameof(DeviceModel);
    public const string GraphicDevice = nameof(GraphicDevice);
    public const string OS = nameof(OS);
    public const string Performance = nameof(Performance);
    public const string SessionCount = nameof(SessionCount);
    public const string GroupingSessionCount = nameof(GroupingSessionCount);
    public const string PlayTime = nameof(PlayTime);
    public const string GroupingPlayTime = nameof(GroupingPlayTime);
    public const string PlayDay = nameof(PlayDay);
    public const string GroupingPlayDay = nameof(GroupingPlayDay);
}
