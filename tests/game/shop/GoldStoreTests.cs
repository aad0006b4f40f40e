/*
 * Checks the gold store: its two tabs, the reward for watching a video, the daily cap and videos
 * that are not watched to the end. Every test starts in the store, opened from the main menu by
 * the constructor. The balance in UserData.PayMoney is read before a video and compared
 * afterwards, so its starting value does not matter.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.Tests;

public sealed class GoldStoreTests : IDisposable
{
    private const int DailyCap = 5;

    private readonly WholeGame game = WholeGame.AtMainMenu();

    public GoldStoreTests() => game.Open("Store", "GoldStore");

    public void Dispose() => game.Dispose();

    [Fact]
    public void OpensOnTheGoldTabAndShowsOneTabAtATime()
    {
        AssertTab(gold: true);
        game.Click("TabCash");
        AssertTab(gold: false);
        game.Click("TabGold");
        AssertTab(gold: true);
    }

    [Fact]
    public void EachVideoGivesTenGoldUntilTheCapWhichOutlastsARestart()
    {
        var gold = UserData.PayMoney.Value;
        for (var video = 0; video < DailyCap; video++)
        {
            game.Click("FreeGold");
            Assert.True(game.Shows("CloseAd"));
            game.Until(() => UserData.PayMoney.Value != gold);
            // The wait ends at the first change of the balance. Two more frames give a reward paid
            // twice the chance to show, for example 20 instead of 10.
            game.Frames(2);
            gold += 10;
            Assert.Equal(gold, UserData.PayMoney.Value);
        }

        Assert.False(game.Shows("FreeGold"));
        Assert.True(game.Shows("NoVideo"));

        game.Relaunch();
        game.Open("Store", "GoldStore");
        Assert.Equal(gold, UserData.PayMoney.Value);
        Assert.False(game.Shows("FreeGold"));
    }

    [Fact]
    public void AVideoThatIsClosedEarlyOrFailsGivesNothing()
    {
        var gold = UserData.PayMoney.Value;
        game.Click("FreeGold");
        game.Seconds(1);
        game.Click("CloseAd");
        game.Frames(2);
        game.Click("FreeGold");
        Assert.True(game.Shows("CloseAd"));
        // Escape must close the video and go no further, so the store is still the current screen
        // afterwards.
        game.Tap(Key.Escape);
        game.Frames(2);
        Assert.Equal("GoldStore", WholeGame.Screen);

        game.IsReachable = false;
        game.Click("FreeGold");
        Assert.False(game.Shows("CloseAd"));
        // The button can still be clicked right after the connection goes; the store needs some
        // seconds to find out and show NoVideo.
        game.Seconds(12);

        Assert.Equal(gold, UserData.PayMoney.Value);
        Assert.True(game.Shows("NoVideo"));
    }

    private void AssertTab(bool gold)
    {
        Assert.Equal((gold, gold), (game.Shows("GoldPage"), game.Shows("TabGold/Selected")));
        Assert.Equal((!gold, !gold), (game.Shows("CashPage"), game.Shows("TabCash/Selected")));
    }
}
