using Newtonsoft.Json;
using Nexo;
using ZarnLibs;
using ZarnLibs.Tracking;
using ZarnLibs.Vendors;
using ZarnShooter.StandIns;

namespace ZarnShooter.Online.Tests;

public sealed class AdapterTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Dictionary<string, object?> batch = [];

    public AdapterTests() => StandInSdks.Supply();

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void The_first_table_decides_whether_a_service_starts_or_opts_out(string setting, bool isOn)
    {
        var adapter = new SceneObject("Tracking").Add<DeltaDnaTrackingService>();
        Publish(("UseDeltaDnaTracking", setting), ("DeltaDnaDebugMode", "true"));
        // The second table says true in each case and must change nothing. With "1" or an empty
        // setting first, the service stays off and makes one opt-out call instead of sending the
        // event.
        Publish(("UseDeltaDnaTracking", "true"), ("DeltaDnaDebugMode", "true"));
        Send("Won");
        game.Frames();
        game.Engine.Quit();

        Assert.Equal(isOn, adapter.IsLive());
        Assert.Equal(isOn ? 1 : 0, game.CallsTo("DeltaDna").Length);
        Assert.Equal(isOn ? 0 : 1, game.CallsTo("DeltaDna", "stopTrackingUser").Length);
        Assert.Equal(
            isOn ? ["110 True"] : [],
            game.CallsTo("DeltaDna", "start").Select(call => $"{call["clientVersion"]} {call["debugMode"]}"));
    }

    [Fact]
    public void A_missing_field_is_an_error_and_leaves_the_service_unregistered()
    {
        Start<AppsflyerTrackingService>("UseAppsFlyerTracking");

        Assert.Contains("AppsFlyerDevKey", game.Log.TakeError());
        // The name must still be free after the failed start, so another provider can be added
        // under it.
        TrackingDistributer.AddServiceProviders("AppsFlyer", new AppCenterTrackingService());
    }

    [Fact]
    public void Events_wait_for_the_cloud_each_with_its_own_values_in_the_types_that_it_takes()
    {
        Start<FirebaseTrackingService>("UseFirebaseTracking");
        Send("First", ("byte", (byte)3), ("float", 2f), ("bool", true), ("enum", PerformanceLevel.High));
        // Send refills the same dictionary, so a service that kept a reference to it while waiting
        // would report the first event with the second one's values.
        Send("Second", ("text", "a"));
        game.Frames(2);

        Systems.Get().Install<FirebaseSystem>().Setup();
        game.Await(() => FirebaseSystem.Instance.IsReady);
        game.Frames();

        Assert.Equal(
            ["""{"byte":3,"float":2.0,"bool":"True","enum":"High"}""", """{"text":"a"}"""],
            Received("Firebase", "parameters"));
    }

    [Fact]
    public void Any_number_can_be_summed_and_anything_else_counts_as_one()
    {
        Start<FacebookTrackingService>("UseFacebookTracking");
        // The numbers arrive as 3.0, 4.0, 0.5 and 2.5 whatever their type. The text N/A counts as
        // 1.0, and so does the later event that has no Total.
        foreach (var value in new object[] { 3, 4L, 0.5, 2.5m, "N/A" })
        {
            Send("Spent", ("Total", value));
        }

        Send("Spent", ("Other", 9));

        Assert.Contains("\"Total\"", game.Log.TakeError());
        Assert.Equal(["3.0", "4.0", "0.5", "2.5", "1.0", "1.0"], Received("Facebook", "valueToSum"));
    }

    [Fact]
    public void A_services_files_stay_bounded_and_keep_the_newest_events_in_order()
    {
        const int Events = 100;
        Start<AppCenterTrackingService>("UseAppCenterTracking");
        for (var i = 1; i <= Events; i++)
        {
            // The letter takes two bytes in UTF-8, so 4000 of them make 8000 bytes; a limit
            // counted in characters would let the files grow too large.
            Send($"{i}", ("none", null), ("padding", new string('é', 4000)));
        }

        var kept = Received("AppCenter", "name").Select(JsonConvert.DeserializeObject<int>).ToList();

        // What is kept must be an unbroken tail: with 40 events left, the range runs from 61 to
        // 100.
        Assert.Equal(Enumerable.Range(Events - kept.Count + 1, kept.Count), kept);
        Assert.Equal("null", (string?)game.CallsTo("AppCenter")[0]["parameters"]!["none"]);
        var files = new DirectoryInfo(Path.Combine(game.Engine.Host.ProfileFolder, "analytics")).GetFiles("*.jsonl");
        // Also demands that there are exactly two files, each within the limit.
        Assert.Equal([true, true], files.Select(file => file.Length <= CallFile.LargestBytes));
    }

    [Fact]
    public void A_disk_that_refuses_is_warned_of_once()
    {
        // A file in the place of the folder makes it impossible to create the folder, so both
        // events fail to be written.
        File.WriteAllText(Path.Combine(game.Engine.Host.ProfileFolder, "analytics"), "in the way");
        Start<AppCenterTrackingService>("UseAppCenterTracking");
        Send("First");
        Send("Second");
        game.Engine.Quit();

        Assert.Contains("AppCenter", Assert.Single(game.Log.At(LogLevel.Warning)));
    }

    public void Dispose() => game.Dispose();

    private static void Publish(params (string Key, string Text)[] rows) =>
        new ContextProperty<TrackingConfig?>().Value = new TrackingConfig
        {
            dataArray = [.. rows.Select(row => new TrackingConfigData { FieldName = row.Key, FieldValue = row.Text })],
        };

    private static void Start<T>(string useKey)
        where T : TrackingServiceBehaviour, new()
    {
        Publish((useKey, "true"));
        new SceneObject("Tracking").Add<T>();
    }

    // Refills one map, as the collector does.
    private void Send(string name, params (string Key, object? Value)[] values)
    {
        batch.Clear();
        Array.ForEach(values, entry => batch.Add(entry.Key, entry.Value));
        // The last argument names the entry to be summed, which an event may lack.
        TrackingDistributer.SendTracking(name, TrackingServiceName.AllProviders, batch, "Total");
    }

    private IEnumerable<string> Received(string service, string field)
    {
        game.Engine.Quit();
        // Values come back as compact JSON, so text keeps its quotes and a number shows its type,
        // as in 2.0.
        return game.CallsTo(service).Select(call => call[field]!.ToString(Formatting.None));
    }
}
