/*
 * Checks what becomes of a logged event. Subscribers of OnLogEvent hear it just as it was given,
 * while DebugLogSystem writes it as JSON only once the ConfigLog table is loaded, adding the
 * UserData values which that table names.
 */
using System.Globalization;

namespace ZarnLibs.Tests;

public sealed class LogSystemTests
{
    [Fact]
    public void EventsAreDroppedUntilTheTableIsPublishedAndThenEnrichedOnACopy()
    {
        // BASE_INFO applies even to an event without a row of its own, such as LanguageChanged.
        // Absent matches no property and is left out.
        using var game = new HeadlessGame(("Logs.json", """
            { "type": "ConfigBatch", "mode": "Singleton", "configs": [{ "type": "ConfigLog", "dataArray": [
              { "Key": "BASE_INFO", "Infos": ["UserId", "Absent"] },
              { "Key": "Bought", "Console": 0, "Infos": ["PayMoney"] }
            ] }] }
            """));
        var heard = new List<LogEvent>();
        LogSystem.OnLogEvent().Subscribe(heard.Add);
        Systems.Get().Install<DebugLogSystem>().Setup();
        (UserData.UserId.Value, UserData.PayMoney.Value) = ("abc", 20);

        // This event is heard but never written, not even after the table arrives.
        LogSystem.Log(new LogEvent("Early", 0));
        Nexo.BuiltInAssets.Require<ConfigBatch>("Logs").Load();
        LogSystem.Log(new LogEvent("LanguageChanged", 1));
        LogSystem.Log(new LogEvent("Bought", 0.1f).Param("PayMoney", "stale").Param("Gun", "Rifle"));

        Assert.Equal(
            [
                """{"Name":"LanguageChanged","Value":"1.0","UserId":"abc"}""",
                """{"Name":"Bought","Value":"0.1","PayMoney":"20","Gun":"Rifle","UserId":"abc"}""",
            ],
            game.Log.Lines);
        Assert.Equal(["Early", "LanguageChanged", "Bought"], heard.Select(logEvent => logEvent.Name));
        // The written line has "20" and the user's id, but the event that was heard keeps "stale"
        // and has no id, so the additions went to a copy.
        Assert.Equal(("stale", false), (heard[2]["PayMoney"], heard[2].Has("UserId")));
    }

    [Theory]
    [InlineData(-2.5f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    public async Task AValueReadsBackWhereDecimalsAreWrittenWithACommaToo(float value)
    {
        var commas =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        // The culture is set inside the task, so it does not leak into other tests. Writing and
        // reading both happen there: with "." as group separator, "-2.5" could be read back as
        // -25.
        var readBack = await Task.Run(() =>
        {
            CultureInfo.CurrentCulture = commas;
            return new LogEvent("Hit", value).Value;
        });

        Assert.Equal(value, readBack);
    }
}
