/*
 * Keeps the day's ad counters in memory and in the preference store as one JSON text. Construction
 * loads them, and each setter swaps in a changed copy of the record and saves it through Store.
 */
using Newtonsoft.Json;
using Nexo;
using ZarnLibs.Tracking;

namespace ZarnLibs.Ads;

/// <summary>One day's ad counters, as they are stored.</summary>
/// <param name="lastDate">The ticks of that day's local midnight.</param>
internal sealed record AdsData(long lastDate = 0, int interstitialShowCount = 0, int videoWatchingCount = 0);

/// <summary>How many ads were shown today. Every change is saved at once.</summary>
public sealed class AdsDataStorage : IDataStorage
{
    private AdsData adsData = new();

    public AdsDataStorage() => LoadData();

    public string StorageKey => "AdsData";

    public long LastDate
    {
        get => adsData.lastDate;
        set => Store(adsData with { lastDate = value });
    }

    public int InterstitialShowCount
    {
        get => adsData.interstitialShowCount;
        set => Store(adsData with { interstitialShowCount = value });
    }

    public int VideoWatchingCount
    {
        get => adsData.videoWatchingCount;
        set => Store(adsData with { videoWatchingCount = value });
    }

    public void LoadData()
    {
        // On a first run nothing is stored, so the zeros of the new record stay.
        if (!PreferenceStore.Has(StorageKey))
        {
            return;
        }

        try
        {
            // An empty text or the JSON word null gives no record rather than an error, so it is
            // thrown here to take the same path as damaged JSON.
            adsData = JsonConvert.DeserializeObject<AdsData>(PreferenceStore.GetText(StorageKey) ?? "")
                ?? throw new JsonException("It holds no record.");
        }
        catch (JsonException error)
        {
            DebugLog.Error($"The saved \"{StorageKey}\" is damaged, so the ad counters start from 0. {error.Message}");
            adsData = new AdsData();
        }
    }

    public void SaveData() => PreferenceStore.SetText(StorageKey, JsonConvert.SerializeObject(adsData));

    /// <summary>
    /// Removes only the stored text; the counters in memory keep their values.
    /// </summary>
    public void ClearData() => PreferenceStore.Delete(StorageKey);

    /// <summary>
    /// Replaces the whole record, so the date changes and both counters return to 0 in one save.
    /// Setting LastDate alone would keep the counts.
    /// </summary>
    public void SwitchToNewDay(long day) => Store(new AdsData(day));

    private void Store(AdsData changed)
    {
        adsData = changed;
        SaveData();
    }
}
