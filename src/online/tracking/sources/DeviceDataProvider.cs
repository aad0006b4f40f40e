/*
 * Supplies device facts and a first-launch flag through functions, so a value is read when its
 * function is called, not when it is registered. Init loads the flag from the preferences before
 * it registers the resolvers. The flag keeps its loaded value until MarkAsAlreadyLaunched clears
 * and saves it, so an event that should report a first launch has to fire before that call.
 */
using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>Offers events what machine this is, and whether the game has run on it before.</summary>
public sealed class DeviceDataProvider : Component, ITrackingDataProvider, IDataStorage
{
    public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers => new Dictionary<string, Func<object?>>
    {
        [TrackingDataKeys.FirstLaunch] = () => IsFirstLaunch,
        [TrackingDataKeys.DeviceModel] = () => DeviceModel,
        [TrackingDataKeys.GraphicDevice] = () => GraphicDevice,
        [TrackingDataKeys.OS] = () => OperatingSystem,
        [TrackingDataKeys.Performance] = () => Performance,
    };

    public string StorageKey => "IsFirstLaunch";

    public bool IsFirstLaunch { get; private set; } = true;

    public string DeviceModel => DeviceInfo.Current.Model;

    public string GraphicDevice => DeviceInfo.Current.GraphicsType;

    public string OperatingSystem => DeviceInfo.Current.OperatingSystem;

    public PerformanceLevel Performance => DevicePerformance.EstimatePerformanceLevel();

    public void Init()
    {
        LoadData();
        TrackingDataCollector.AddDataSource(this);
    }

    public void MarkAsAlreadyLaunched()
    {
        IsFirstLaunch = false;
        SaveData();
    }

    // Only the entry's presence counts.
    public void LoadData() => IsFirstLaunch = !PreferenceStore.Has(StorageKey);

    public void SaveData() => PreferenceStore.SetInt(StorageKey, 0);

    /// <summary>
    /// The flag in memory stays as it is; the next LoadData finds no entry and gives true again.
    /// </summary>
    public void ClearData() => PreferenceStore.Delete(StorageKey);

    protected override void OnCreate() => Init();
}
