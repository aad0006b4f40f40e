/*
 * Builds events in code and sends them straight to TrackingDistributer. A public method picks the
 * event name and its parameters; private helpers such as Mission and Purchase hold the sets that
 * several events share. Begin empties the one shared dictionary and wraps it in a Draft, the Add
 * methods fill it, and Send passes it on. An event must therefore be built and sent in one go,
 * before the next one begins.
 */
using Nexo;

namespace ZarnLibs.Tracking;

/// <summary>
/// Events with fixed parameters, which need no row in <see cref="TrackingLogs"/>. Each goes to the services that it is
/// given, or else to all.
/// </summary>
public static class TrackingTemplates
{
    /// <summary>
    /// Shared by all the events here, so a Draft kept after another Begin would hold the other
    /// event's parameters.
    /// </summary>
    private static readonly GameStatic<OrderedDictionary<string, object?>> parameters = new(() => []);

    public static void TrackStartMission(int chapterId, int missionId, string[]? services = null) =>
        Mission(chapterId, missionId).Send("StartMission", services);

    /// <summary>
    /// Parameters keep the order in which they are added: chapter 2, mission 5 and 93.5 seconds
    /// give ChapterId 2, MissionId 5, MissionPlayTime 93.5.
    /// </summary>
    public static void TrackWinMission(
        int chapterId, int missionId, float missionPlayTime, string[]? services = null) =>
        Mission(chapterId, missionId).AddParam("MissionPlayTime", missionPlayTime).Send("WinMission", services);

    public static void TrackLoseMission(
        int chapterId, int missionId, float missionPlayTime, string[]? services = null) =>
        Mission(chapterId, missionId).AddParam("MissionPlayTime", missionPlayTime).Send("LoseMission", services);

    public static void TrackFlashLoading(float loadingTime, string[]? services = null) =>
        Loading(loadingTime).Send("FlashLoading", services);

    public static void TrackFirstLoading(float loadingTime, string[]? services = null) =>
        Loading(loadingTime).Send("FirstLoading", services);

    public static void TrackBattleBeginLoading(float loadingTime, string[]? services = null) =>
        Loading(loadingTime).Send("BattleBeginLoading", services);

    public static void TrackBattleEndLoading(float loadingTime, string[]? services = null) =>
        Loading(loadingTime).Send("BattleEndLoading", services);

    /// <summary>
    /// The three frame rate events differ in name only. The caller works out the lowest, average or
    /// highest figure; nothing is measured here.
    /// </summary>
    public static void TrackLowestFpsInMission(float fps, int missionId, string[]? services = null) =>
        FrameRate(fps, missionId).Send("LowestFpsInMission", services);

    public static void TrackAverageFpsInMission(float fps, int missionId, string[]? services = null) =>
        FrameRate(fps, missionId).Send("AverageFpsInMission", services);

    public static void TrackHighestFpsInMission(float fps, int missionId, string[]? services = null) =>
        FrameRate(fps, missionId).Send("HighestFpsInMission", services);

    public static void TrackTutorialStep(int stepNumber, string stepName, string[]? services = null) =>
        Begin("StepNumber", stepNumber).AddParam("StepName", stepName).Send("TutorialStep", services);

    /// <summary>
    /// The play time is not an argument: it is read from the collector at the moment of the call,
    /// and covers earlier runs as well as this one.
    /// </summary>
    public static void TrackTutorialComplete(int numberOfTry, string[]? services = null) =>
        Begin("NumberOfTry", numberOfTry).AddAutoParam(TrackingDataKeys.PlayTime).Send("TutorialComplete", services);

    /// <summary>
    /// Uses its own keys, CurrentChapter and CurrentMission, so it cannot go through the Mission
    /// helper, which writes ChapterId and MissionId.
    /// </summary>
    public static void TrackMissionPass(int currentChapter, int currentMission, string[]? services = null) =>
        Begin("CurrentChapter", currentChapter)
            .AddParam("CurrentMission", currentMission)
            .Send("MissionPass", services);

    public static void TrackLevelUp(int newLevel, string[]? services = null) =>
        Begin("NewLevel", newLevel).Send("LevelUp", services);

    public static void TrackUsePayMoney(
        int packageGroupId, int itemId, string itemGroupName, string itemName, float total,
        string[]? services = null) =>
        Purchase(packageGroupId, itemId, itemGroupName, itemName, total).Send("UsePayMoney", services);

    public static void TrackUseGameMoney(
        int packageGroupId, int itemId, string itemGroupName, string itemName, float total,
        string[]? services = null) =>
        Purchase(packageGroupId, itemId, itemGroupName, itemName, total).Send("UseGameMoney", services);

    private static Draft Mission(int chapterId, int missionId) =>
        Begin("ChapterId", chapterId).AddParam("MissionId", missionId);

    private static Draft Loading(float loadingTime) => Begin("LoadingTime", loadingTime).AddDevice();

    private static Draft FrameRate(float fps, int missionId) =>
        Begin("Fps", fps).AddParam("MissionId", missionId).AddDevice();

    /// <summary>
    /// Real and game money share this set, so a parameter added here appears in both events, and
    /// only the event name tells them apart.
    /// </summary>
    private static Draft Purchase(int packageGroupId, int itemId, string groupName, string itemName, float total) =>
        Begin("PackageGroupId", packageGroupId)
            .AddParam("ItemId", itemId)
            .AddParam("ItemGroupName", groupName)
            .AddParam("ItemName", itemName)
            .AddParam("Total", total);

    private static Draft Begin(string key, object value)
    {
        // Without this the last event's parameters would go out again, and adding a key that it
        // also used, such as MissionId, would throw.
        parameters.Value.Clear();
        return new Draft(parameters.Value).AddParam(key, value);
    }

    /// <summary>An event whose parameters are being added.</summary>
    private readonly struct Draft(OrderedDictionary<string, object?> batch)
    {
        public Draft AddParam(string key, object? value)
        {
            // Add throws on a key that is already present, so an event can set each key once.
            // Returning the struct copies only the reference, and the whole chain fills the same
            // dictionary.
            batch.Add(key, value);
            return this;
        }

        /// <summary>
        /// The key serves twice: to look the value up, and as the parameter's name in the event.
        /// </summary>
        public Draft AddAutoParam(string key) => AddParam(key, TrackingDataCollector.GetValue(key));

        public Draft AddDevice() =>
            AddAutoParam(TrackingDataKeys.GraphicDevice).AddAutoParam(TrackingDataKeys.Performance);

        /// <summary>
        /// Only null means all services; an empty array is passed on as it is.
        /// </summary>
        public void Send(string name, string[]? services) =>
            TrackingDistributer.SendTracking(name, services ?? TrackingServiceName.AllProviders, batch, "");
    }
}
