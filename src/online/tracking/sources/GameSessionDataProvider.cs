/*
 * Keeps the play statistics in two records: one as loaded, which stays fixed for the run, and one
 * that is advanced and saved. StartNewSession raises the run count and saves;
 * UpdateAndSaveSessionProgress may follow any number of times, since it works out the play time
 * afresh from the loaded record. Init has to come before both, or a save would replace the stored
 * totals with counts that began at zero.
 */
using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>How much has been played on this device, as it is stored.</summary>
/// <param name="PlayTime">In seconds.</param>
/// <param name="LastDate">The local midnight that began the last day of play, in ticks.</param>
public record struct GameSessionStatistics(int SessionCount, float PlayTime, int PlayDay, long LastDate);

/// <summary>Counts runs, play time and days of play, and offers them to events.</summary>
public sealed class GameSessionDataProvider : Component, ITrackingDataProvider, IDataStorage
{
    private const float TenSeconds = 10;

    private GameSessionStatistics lastSessionStats;
    private GameSessionStatistics currentSessionStats;

    /// <summary>
    /// Must ascend, as GroupingValue searches from the last level down and stops at the first that
    /// is not above the value: 7 runs give 5.
    /// </summary>
    public static ReadOnlySpan<int> SessionCountGroupingLevels => [1, 2, 5, 10, 20, 50, 100];

    public static ReadOnlySpan<int> PlayDayGroupingLevels => [1, 2, 3, 7, 14, 30, 60, 90];

    public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers => new Dictionary<string, Func<object?>>
    {
        [TrackingDataKeys.SessionCount] = () => SessionCount,
        [TrackingDataKeys.GroupingSessionCount] = () => GroupingSessionCount,
        [TrackingDataKeys.PlayTime] = () => PlayTime,
        [TrackingDataKeys.GroupingPlayTime] = () => GroupingPlayTime,
        [TrackingDataKeys.PlayDay] = () => PlayDay,
        [TrackingDataKeys.GroupingPlayDay] = () => GroupingPlayDay,
    };

    public string StorageKey => "SessionStatistics";

    public int SessionCount => currentSessionStats.SessionCount;

    /// <summary>The group of the runs before this one.</summary>
    public int GroupingSessionCount =>
        Statistics.GroupingValue(lastSessionStats.SessionCount, SessionCountGroupingLevels);

    /// <summary>
    /// Adds to the loaded record, not the current one, so that repeated saves do not count the same
    /// seconds twice: with 100 stored, saves at 60 and 120 elapsed seconds give 160 and 220.
    /// </summary>
    public float PlayTime => lastSessionStats.PlayTime + (float)GameTime.Elapsed;

    public float GroupingPlayTime => CalcGroupingPlayTime();

    public int PlayDay => currentSessionStats.PlayDay;

    public int GroupingPlayDay => Statistics.GroupingValue(PlayDay, PlayDayGroupingLevels);

    public void Init()
    {
        LoadData();
        TrackingDataCollector.AddDataSource(this);
    }

    public void StartNewSession()
    {
        currentSessionStats.SessionCount++;
        UpdateAndSaveSessionProgress();
    }

    public void UpdateAndSaveSessionProgress()
    {
        UpdatePlayTime();
        UpdatePlayDay();
        SaveData();
    }

    public void UpdatePlayTime() => currentSessionStats.PlayTime = PlayTime;

    public void UpdatePlayDay()
    {
        var today = Util.GetCurrentDate();
        // A date other than the stored one counts as a new day, even an earlier one, and a gap of
        // several days adds just one.
        if (today != currentSessionStats.LastDate)
        {
            currentSessionStats.LastDate = today;
            currentSessionStats.PlayDay++;
        }
    }

    /// <summary>The play time in whole tens of seconds, minutes, hours or days: the largest that it fills.</summary>
    public float CalcGroupingPlayTime()
    {
        // Rounded before the step is chosen, so 59.6 becomes 60 and falls among the minutes. 47
        // gives 40, 150 gives 120 and 4000 gives 3600.
        var seconds = MathF.Round(PlayTime, MidpointRounding.ToEven);
        var step = seconds switch
        {
            < TimeSpan.SecondsPerMinute => TenSeconds,
            < TimeSpan.SecondsPerHour => TimeSpan.SecondsPerMinute,
            < TimeSpan.SecondsPerDay => TimeSpan.SecondsPerHour,
            _ => TimeSpan.SecondsPerDay,
        };
        return seconds - (seconds % step);
    }

    public void LoadData()
    {
        if (!PreferenceStore.Has(StorageKey))
        {
            return;
        }

        try
        {
            // Each field gets its own copy of the struct. If Parse throws, neither is assigned.
            currentSessionStats = lastSessionStats = Parse(PreferenceStore.GetText(StorageKey) ?? "");
        }
        catch (JsonException error)
        {
            DebugLog.Error($"The preference \"{StorageKey}\" is damaged, and starts from zero: {error.Message}");
        }
    }

    public void SaveData() => PreferenceStore.SetText(StorageKey, JsonConvert.SerializeObject(currentSessionStats));

    public void ClearData() => PreferenceStore.Delete(StorageKey);

    protected override void OnCreate() => Init();

    /// <summary>
    /// The nullable type makes a JSON null fail the match instead of passing as a zeroed record.
    /// NaN fails the range test too, and the exception is of the kind that LoadData catches.
    /// </summary>
    private static GameSessionStatistics Parse(string json) =>
        JsonConvert.DeserializeObject<GameSessionStatistics?>(json)
            is { SessionCount: >= 0, PlayTime: >= 0 and <= float.MaxValue, PlayDay: >= 0 } stats
            ? stats
            : throw new JsonException("It holds no counts that a game could have reached.");
}
