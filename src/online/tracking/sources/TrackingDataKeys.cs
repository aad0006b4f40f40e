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

/// <summary>Typed readers of those values. A number or flag without a source is a cast error.</summary>
public static class TrackingDataMapper
{
    public static bool GetFirstLaunch() => Read<bool>(TrackingDataKeys.FirstLaunch);

    public static string GetDeviceModelLaunch() => Read<string>(TrackingDataKeys.DeviceModel);

    public static string GetGraphicDevice() => Read<string>(TrackingDataKeys.GraphicDevice);

    public static string GetOS() => Read<string>(TrackingDataKeys.OS);

    public static int GetSessionCount() => Read<int>(TrackingDataKeys.SessionCount);

    public static int GetGroupingSessionCount() => Read<int>(TrackingDataKeys.GroupingSessionCount);

    public static int GetPlayDay() => Read<int>(TrackingDataKeys.PlayDay);

    public static int GetGroupingPlayDay() => Read<int>(TrackingDataKeys.GroupingPlayDay);

    public static float GetPlayTime() => Read<float>(TrackingDataKeys.PlayTime);

    public static float GetGroupingPlayTime() => Read<float>(TrackingDataKeys.GroupingPlayTime);

    private static T Read<T>(string key) => TrackingDataCollector.GetValue(key) is T value
        ? value
        : throw new InvalidCastException($"The tracking value \"{key}\" is not a {typeof(T).Name}.");
}
