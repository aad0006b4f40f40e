/*
 * Follows an event from the published table to the services. The constructor registers two
 * recording services and sets up tracking within a headless game. Each test then fires a trigger
 * or a template, and checks the list to which both services append a line per call.
 */
using ZarnLibs;
using ZarnLibs.Tracking;

namespace ZarnShooter.Online.Tests;

public sealed class PipelineTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly List<string> received = [];

    public PipelineTests()
    {
        TrackingDistributer.AddServiceProviders("B", new Service("B", received));
        TrackingDistributer.AddServiceProviders("A", new Service("A", received));
        Systems.Get().Install<TrackingSystem>().Setup();
    }

    /// <summary>
    /// All reaches both services once, in registration order, even beside A. Otherwise the listed
    /// order counts: Nobody is skipped and a repeated A is sent twice. Splitting an empty text
    /// gives one empty name, which reaches no service, yet the event is still logged.
    /// </summary>
    [Theory]
    [InlineData("A All", "B A")]
    [InlineData("A Nobody A B", "A A B")]
    [InlineData("", "")]
    public void An_event_goes_to_the_services_that_its_row_names_and_is_logged(string named, string reached)
    {
        TrackingDataCollector.SetTrackingData("Gold", 2.5f);
        // Coins takes its value from the last part, Gold, and the middle part is ignored.
        Publish(Row("Won", "Coins:unused:Gold", "Unknown") with { TrackingProviders = named.Split(' ') });

        TrackingSystem.NotifyEvent("Go");

        Assert.Equal(reached, string.Join(' ', received.Select(line => line[0])));
        Assert.Equal("<color=green>[Tracking]</color>Won {Coins:2.5; Unknown:N/A; }", game.Log.Lines[^1]);
    }

    [Fact]
    public void Only_the_rows_of_the_exact_trigger_are_sent_and_only_once_the_table_is_published()
    {
        TrackingSystem.NotifyEvent("Go");
        // Index 1 picks the whole text y:z from First but lies past the only parameter of Second,
        // hence N/A. Broken repeats the name x, which throws and keeps Never from being sent.
        Publish(
            Row("First", "x", "y:z") with { SummableIndex = 1 },
            Row("Other") with { Trigger = "go" },
            Row("Second", "x") with { SummableIndex = 1 },
            Row("Broken", "x:a", "x:b"),
            Row("Never"));

        Assert.Contains("\"x\"", Assert.Throws<ArgumentException>(() => TrackingSystem.NotifyEvent("Go")).Message);
        Assert.Equal(["A First x,y y:z", "A Second x N/A"], received);
    }

    [Fact]
    public void Templates_send_their_own_parameters_in_order()
    {
        // This template is given its services, while the next one reaches both without naming any.
        TrackingTemplates.TrackLowestFpsInMission(30, 2, ["A"]);
        TrackingTemplates.TrackTutorialComplete(1);

        Assert.Equal(
            [
                "A LowestFpsInMission Fps,MissionId,GraphicDevice,Performance ",
                "B TutorialComplete NumberOfTry,PlayTime ",
                "A TutorialComplete NumberOfTry,PlayTime ",
            ],
            received);
    }

    public void Dispose() => game.Dispose();

    private static TrackingLogsData Row(string name, params string[] parameters) =>
        new() { TrackingName = name, Trigger = "Go", Params = parameters, TrackingProviders = ["A"] };

    private static void Publish(params TrackingLogsData[] rows) =>
        new ContextProperty<TrackingLogs?>().Value = new TrackingLogs { dataArray = rows };

    private sealed class Service(string name, List<string> received) : ITrackingServiceProvider
    {
        public bool IsReady => true;

        public void Track(string trackingName, IReadOnlyDictionary<string, object?> dataBatch, string summable) =>
            received.Add($"{name} {trackingName} {string.Join(',', dataBatch.Keys)} {summable}");
    }
}
