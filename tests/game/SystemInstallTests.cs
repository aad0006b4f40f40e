/*
 * Tests start-up by adding a SystemInstall to a new object in a headless game, then asking the
 * installed services and tables for their state. Most tests run on the built content; one runs
 * without it to see the failure. Where saved data matters, LoadProfile must follow StartUp,
 * because the profile is restored in that later step. A restart keeps the preferences and the
 * save, so one test can play several launches.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.App;

namespace ZarnShooter.Tests;

/// <summary>Start-up on the game's real tables and texts.</summary>
public sealed class SystemInstallTests
{
    [Fact]
    public void The_first_object_installs_every_service_and_a_second_removes_itself()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        var first = StartUp();
        var services = Services();

        // The second object must leave the first one's services in place, so they are compared
        // with those noted before it came.
        var second = StartUp();
        game.Frames();

        Assert.True(Systems.IsReady && first.IsLive() && second.IsDestroyed);
        Assert.Equal(services, Services());
        Assert.Equal("content.zarn.test/QRT/live/Android/", BundleSystem.Instance.ServerUrl);
        Assert.Equal(BuildInfo.BuildNumber, BundleSystem.Instance.BuildNumber);
        Assert.All<BaseConfig?>([TrackingLogs.Instance, AdsConfig.Instance, ConfigLog.Instance], Assert.NotNull);
    }

    [Fact]
    public void The_tables_are_published_with_the_keys_from_the_settings()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        GameSettings.Current = new GameSettings { AdsAppKey = "ads key", AttributionDevKey = "dev key" };
        string? published = null;
        // Subscribed before start-up, so that the value caught is the one in the table when it was
        // published. A key filled in afterwards would be missed here.
        new ContextProperty<AdsConfig?>().Subscribe(table => published = table?.GetFieldValue("IronSourceAppKey"));

        StartUp();

        Assert.Equal("ads key", published);
        Assert.Equal("dev key", TrackingConfig.Instance!.GetFieldValue("AppsFlyerDevKey"));
    }

    [Fact]
    public void Without_its_batch_nothing_is_installed()
    {
        using var game = new HeadlessGame();

        StartUp();

        // Start-up logs the missing batch and does not throw; the exception comes only when a
        // service is asked for.
        Assert.Contains("PreSystemInstallConfigs", game.Log.TakeError());
        Assert.False(Systems.IsReady);
        var error = Assert.Throws<InvalidOperationException>(() => LocalSaveSystem.Instance);
        Assert.Equal("LocalSaveSystem is not installed.", error.Message);
    }

    [Fact]
    public void A_first_launch_is_in_English_and_later_ones_keep_the_language_and_the_gold()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        StartUp();
        Assert.Equal("en", LocalizationSystem.Instance.CurLang);
        LoadProfile();
        Assert.Equal(("en", 10), (UserData.Language.Value, UserData.PayMoney.Value));
        UserData.Language.Value = "vi";
        UserData.PayMoney.Value = 70;

        // The first of these launches is closed before the save is restored.
        game.Restart();
        StartUp();
        // Resetting the user data and quitting before the restore must not write the defaults over
        // the save, or the last launch would find neither "vi" nor 70.
        UserData.Reset();
        game.Restart();
        StartUp();
        // Read before LoadProfile, so the language at start-up has to come from the preference
        // store and not from the restored save.
        Assert.Equal("Trạm Cuối", LOC.GetText("Last Stop"));
        LoadProfile();

        // LoadProfile sets the gold to 10 first, so 70 shows that the save was laid over it.
        Assert.Equal(("vi", 70), (UserData.Language.Value, UserData.PayMoney.Value));
        Assert.Equal("vi", PreferenceStore.GetText("Language"));
        Assert.Single(game.Log.Lines, line => line.Contains("LanguageChanged"));
    }

    [Fact]
    public void A_saved_language_that_the_game_lacks_gives_English_texts()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        // The preference names a language without texts, and both start-up and the restore must
        // end up with "en".
        PreferenceStore.SetText("Language", "fr");

        StartUp();
        LoadProfile();

        Assert.Equal("en", LocalizationSystem.Instance.CurLang);
    }

    [Fact]
    public void Every_chapter_has_a_mission_and_translated_texts_once_the_event_is_merged()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        StartUp();
        LoadProfile();
        UserData.Language.Value = "vi";
        Assert.Equal([1, 2, 3], ConfigCampaign.Instance!.Index_ChapterID.Keys);

        // The event's batch is loaded straight from its bundle file, without a download, and adds
        // chapter 4 to the tables already in use.
        var eventBundle = AssetBundle.FromFile(Path.Combine(BuiltContent.ServerFolder, "1", "event_a.kbx"));
        eventBundle.Load<ConfigBatch>("MergeConfigs")!.Load();

        Assert.Equal([1, 2, 3, 4], ConfigCampaign.Instance.Index_ChapterID.Keys);
        Assert.All(ConfigCampaign.Instance.dataArray, chapter =>
        {
            // Texts are looked up by their English wording, so a result equal to its key would
            // mean that the Vietnamese one is missing.
            var briefing = ConfigMission.Instance!.Group_ChapterID[chapter.ChapterID][0].missionInfo;
            Assert.NotEqual(chapter.Name, LOC.GetText(chapter.Name));
            Assert.NotEqual(briefing, LOC.GetText(briefing));
        });
    }

    private static SystemInstall StartUp() => new SceneObject("Start-up").Add<SystemInstall>();

    /// <summary>What the loading screen's first step does.</summary>
    private static void LoadProfile()
    {
        // The order matters: the reset and the 10 gold are a new profile's values, and loading the
        // batch then replaces them with saved ones, if there are any.
        UserData.Reset();
        UserData.PayMoney.Value = 10;
        BuiltInAssets.Require<ConfigBatch>("SystemConfigs").Load();
    }

    private static ISystem[] Services() =>
    [
        BundleSystem.Instance, ResourceSystem.Instance, LocalizationSystem.Instance, LocalSaveSystem.Instance,
        DebugLogSystem.Instance, LightweightRPSystem.Instance,
    ];
}
