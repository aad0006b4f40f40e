/*
 * Gives typed access to the collected values: each getter pairs a key with the type that the
 * provider's property has, and Read fetches the value from TrackingDataCollector and checks it.
 */
namespace ZarnLibs.Tracking;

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

    /// <summary>
    /// The match is on the exact boxed type, with no conversion: an int asked for as a float
    /// throws. Null matches no type, so it throws for text as well as for numbers.
    /// </summary>
    private static T Read<T>(string key) => TrackingDataCollector.GetValue(key) is T value
        ? value
        : throw new InvalidCastException($"The tracking value \"{key}\" is not a {typeof(T).Name}.");
}
