/*
 * Follows one view from the cache to Main, back, on to Top and back again, until the cache is
 * emptied. Its Trace shows that setup happens once while showing and hiding repeat. A view in use
 * is not handed out again, so a further push builds a new one.
 */
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;
using static ZarnShooter.UI.ViewLayerType;

namespace ZarnShooter.UI.Tests;

public sealed class ViewCacheTests
{
    [Fact]
    public void A_parked_view_is_set_up_once_handed_out_once_and_clickable_on_whatever_layer_it_returns_to()
    {
        using var game = new UiFixture(Screen("Shop", Nested("Tab", Press("Buy", x: 500)), nameof(TracedScreen)));
        game.Views.PushViewToCache("Shop");
        game.Frames();
        Assert.False(game.Shows("Buy"));
        Assert.Empty(game.Views.GetHistory(Topmost));

        var shop = (TracedScreen)game.Push("Shop");
        Assert.Equal(Main, shop.GetChildView(0)!.GetLayerType());
        game.Click("Buy");
        // This point is clicked while shop is parked and again on Top; two events in all mean the
        // parked button took none.
        var place = game.CenterOf("Buy");
        game.Views.PopView(Main);
        game.ClickAt(place);
        Assert.Same(shop, game.Push("Shop", Top));
        game.ClickAt(place);

        Assert.Equal(["ButtonClicked Buy", "ButtonClicked Buy"], shop.Events);
        Assert.NotSame(shop, game.Push("Shop"));

        game.Views.PopView(Top);
        game.Views.DestroyAllCacheView();
        game.Frames();
        Assert.True(shop.IsDestroyed);
        // Start is missing during the frames spent parked and comes only after the first Shown.
        Assert.Equal(["Logic.InitUI", "InitUI", "Shown", "Start", "Hidden", "Shown", "Hidden"], shop.Trace);
        Assert.NotSame(shop, game.Push("Shop"));
    }
}
