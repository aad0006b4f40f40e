/*
 * Tests the mission screen and the result screen, partly through their controllers alone and
 * partly as the player sees them. Both take the chosen chapter from the session under
 * "CurrentCampaign", and the result also reads "MissionStatus". A test must therefore set these
 * before it calls InitUI or changes the view.
 */
using ZarnLibs;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class MissionScreenTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    private static Session Session => Session.GetInstance();

    public void Dispose() => game.Dispose();

    [Fact]
    public void DrawnRowsHavePicturesAndNeverCountNone()
    {
        Chapters.Choose(1);
        var controller = new MissionController();
        HashSet<int> numbers = [];
        // InitUI draws the rows' numbers anew at each call, so it is repeated until the whole
        // range can be expected to turn up.
        for (var i = 0; i < 200; i++)
        {
            controller.InitUI();
            numbers.UnionWith(controller.ListZombie.Select(row => row.Number));
            numbers.UnionWith(controller.ListReward.Select(row => row.Number));
            Assert.All(controller.ListZombie, row => Assert.NotNull(row.Image));
            Assert.All(controller.ListReward, row => Assert.Equal(row.Type, row.Image?.GetName()));
            Assert.Equal(3, controller.ListWeapon.Count(row => row.Image is not null));
        }

        // Zombies and rewards are pooled: together they must have shown each number from 1 to 19,
        // and neither 0 nor 20.
        Assert.Equal(Enumerable.Range(1, 19), numbers.Order());
    }

    [Fact]
    public void AWeaponsRowHandsItsNameToTheShop()
    {
        game.Open("Campaign", "Campaign");
        game.OpenChapter(1);
        var row = game.RowsOf("Weapons")[2];
        var name = row.Texts()[0];

        game.Click(row);
        game.Reach("Shop");
        Assert.Equal(name, Session.GetSession("Weapon"));
    }

    [Theory]
    [InlineData(null, "en", "MISSION COMPLETE", "Crossfire", "Headshot bonus")]
    [InlineData("Quit", "en", "MISSION FAILED", "Crossfire", "Headshot bonus")]
    [InlineData("Quit", "vi", "NHIỆM VỤ THẤT BẠI", "Giữa Làn Đạn", "Thưởng bắn trúng đầu")]
    public void TheResultGivesOneVerdict(string? status, string language, string verdict, string chapter, string line)
    {
        UserData.Language.Value = language;
        Chapters.Choose(2);
        // A status of null counts as a completed mission; "Quit" makes it a failed one.
        Session.SetSession("MissionStatus", status);
        ViewManager.Required.ChangeView("UI/Mission/Result", ViewLayerType.Main);
        game.Reach("Result");

        Assert.Equal(verdict, game.TextOf("Verdict"));
        Assert.Equal(chapter, game.TextOf("MissionName"));
        Assert.Equal([line, "100"], game.RowsOf("Tally")[1].Texts());
        Assert.Equal(["1", "3000"], game.RowsOf("TotalReward").SelectMany(row => row.Texts()));
    }

    [Theory]
    [InlineData(null, typeof(FormatException))]
    [InlineData("two", typeof(FormatException))]
    [InlineData("9", typeof(KeyNotFoundException))]
    public void ABadChapterIsAnError(string? chosen, Type error)
    {
        // Neither null nor "two" can be read as a number. "9" can, but no chapter has that key, so
        // the lookup fails instead. Both controllers must let the error through.
        Session.SetSession("CurrentCampaign", chosen);
        Assert.Throws(error, new MissionController().InitUI);
        Assert.Throws(error, new MissionResultController().InitUI);
    }
}
