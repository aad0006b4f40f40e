/*
 * Plays the campaign screen in the whole game, from the main menu through its chapter cards to the
 * mission screen. The tests read the texts on the cards, whose last one tells the state: Play,
 * Download, a percentage or Try again. Downloads are real ones from the local server, which a test
 * stops and starts to cause failures and to prove that a bundle was kept. Each test gets a game of
 * its own, since xUnit creates the class anew for each.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class CampaignScreenTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryChapterHasItsCardAndTheEventBringsTheFourth()
    {
        game.Open("Campaign", "Campaign");

        string[][] expected =
        [
            ["CHAPTER 1", "0/1", "Last Stop", "Play"],
            ["CHAPTER 2", "0/1", "Crossfire", "Play"],
            ["CHAPTER 3", "0/1", "The Horde", "Download"],
            ["CHAPTER 4", "0/1", "Rush Hour", "Play"],
        ];
        var cards = game.RowsOf("Chapters");
        Assert.Equal(expected, cards.Select(card => card.Texts()));
        var pictures = cards.Select(card => card.Transform.Children[0].Owner.Require<Image>().Sprite?.Texture);
        // OfType drops the cards without a picture, so a missing one fails the count just as a
        // repeated one does.
        Assert.Equal(4, pictures.OfType<object>().Distinct().Count());

        game.OpenChapter(4);
        Assert.Equal("4", Session.GetInstance().GetSession("CurrentCampaign"));
        Assert.Equal("Rush Hour", game.TextOf("MissionName"));

        game.Click("Start");
        game.Until(() => WholeGame.Screen == "BattleLoading");
    }

    [Fact]
    public void ADownloadedChapterIsEnteredFromTheSameScreenAndKeptAfterARestart()
    {
        game.Open("Campaign", "Campaign");
        game.Click(game.Card(3));
        game.Await(() => game.Card(3).Texts() is [.., "Play"]);
        Assert.NotNull(BundleSystem.Instance.GetBundle("chapter_3").Value);

        game.OpenChapter(3);
        Assert.Equal("3", Session.GetInstance().GetSession("CurrentCampaign"));

        // With the server stopped, Play can appear after the relaunch only if the bundle was kept
        // on the device.
        game.Server.Stop();
        game.Relaunch();
        game.Open("Campaign", "Campaign");
        game.Await(() => game.Card(3).Texts() is [.., "Play"]);
    }

    /// <summary>
    /// The server fails either after a good launch, when the manifest is known, or before the
    /// relaunch, when there is none and the bundle system is not ready. The card must behave alike
    /// in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedDownloadSaysSoAndCanBeTriedAgain(bool downSinceLaunch)
    {
        game.Server.Stop();
        if (downSinceLaunch)
        {
            // Forgets the manifest of the first launch.
            PreferenceStore.Delete("BundleManifestVersion");
            game.Relaunch();
            Assert.False(BundleSystem.Instance.IsReady);
        }

        game.Open("Campaign", "Campaign");
        game.Click(game.Card(3));
        game.Await(() => game.Card(3).Texts() is [.., "Try again"]);
        // The message takes the place of the first text, where the chapter's number stood; the
        // retry has to bring "CHAPTER 3" back.
        Assert.StartsWith("The download failed.", game.Card(3).Texts()[0]);

        game.Server.Start();
        game.Click(game.Card(3));
        // The click on a failed card must start the download again and not lead on to the mission
        // screen.
        Assert.Equal("Campaign", WholeGame.Screen);
        game.Await(() => game.Card(3).Texts() is ["CHAPTER 3", .., "Play"]);
        game.OpenChapter(3);
    }

    [Fact]
    public void AScreenThatIsDestroyedWhileParkedLetsGoOfItsDownload()
    {
        game.Open("Campaign", "Campaign");
        var screen = (App.CampaignView)WholeGame.Current(ViewLayerType.Main)!;
        // The list counts from 0 and Card from 1, so this is the model of card 3.
        var model = screen.CampaignController.ListCampaign[2];

        // No frame passes, so the download cannot be over yet.
        screen.CampaignController.OnDownloadCampaign(model);
        Assert.Equal("Downloading 0%", game.Card(3).Texts()[^1]);
        screen.GoBack();
        // GoBack only parks the screen in the cache; this destroys it while its download is still
        // running.
        ViewManager.Required.DestroyAllCacheView();

        game.Await(() => BundleSystem.Instance.GetBundle("chapter_3").Value is not null);
        game.Open("Campaign", "Campaign");
        // The old model still says that it is downloading because nothing updated it after its
        // screen was destroyed. The new screen has a model of its own and shows Play.
        Assert.True(model.IsDownloading);
        Assert.Equal("Play", game.Card(3).Texts()[^1]);
    }

    [Fact]
    public void AChapterWithoutMissionsIsLeftOutAndTheRestAreCentred()
    {
        var missions = ConfigMission.Instance!;
        missions.dataArray = missions.Query(mission => mission.ChapterID != 2);
        // The indexes are rebuilt because they would otherwise still hold the missions of chapter
        // 2, and cached views are dropped so that none shows the former rows.
        missions.Rebuild();
        ViewManager.Required.DestroyAllCacheView();

        game.Open("Campaign", "Campaign");
        Assert.Equal(["CHAPTER 1", "CHAPTER 3", "CHAPTER 4"], game.RowsOf("Chapters").Select(card => card.Texts()[0]));
        // The second of three cards is the middle one, so a centred row has its centre at 640,
        // half of 1280 pixels.
        Assert.Equal(640, RectTransform.Of(game.RowsOf("Chapters").ElementAt(1)).PixelBounds.Center.X, tolerance: 1f);
    }

    [Fact]
    public void TheCachedScreenFollowsAChangeOfLanguageAndTakesTheTopBar()
    {
        // This first visit builds the screen in English and leaves it in the cache, so the later
        // one shows whether a kept screen changes its texts.
        game.Open("Campaign", "Campaign");
        game.Open("Back", "MainMenu");
        game.Open("Settings", "Setting");
        game.Click("Vietnamese");
        game.Open("Back", "MainMenu");

        game.Open("Campaign", "Campaign");
        Assert.Equal(["CHƯƠNG 1", "0/1", "Trạm Cuối", "Chơi"], game.Card(1).Texts());
        game.OpenChapter(1);
        Assert.Equal("Trạm Cuối", game.TextOf("MissionName"));
        Assert.StartsWith("Diệt ba đợt", game.TextOf("Objective"));

        game.Tap(Key.Escape);
        game.Reach("Campaign");
        Assert.Equal("Chiến dịch", game.TextOf("StateName"));
    }
}
