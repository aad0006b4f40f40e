/*
 * Checks how UI events travel on two paths: clicks that pass through layers and nested views, and
 * posts to receivers registered on the event manager. Each test builds its own UiFixture, hooks
 * TestScreen.Handle to decide who handles an event, and compares the recorded names in order. A
 * registration takes effect only once a frame has run, so the order of posts and frames is part of
 * the second test.
 */
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;
using static ZarnShooter.UI.ViewLayerType;

namespace ZarnShooter.UI.Tests;

public sealed class EventTests
{
    [Fact]
    public void An_event_goes_down_the_layers_and_to_nested_views_first_until_one_handles_it()
    {
        using var game = new UiFixture(
            Screen("Covered"),
            Screen("Menu"),
            Screen("Panel", $"{Nested("Outer", Nested("Inner", Press("Go")))}, {Nested("Hidden")}"));
        game.Push("Covered");
        game.Push("Menu");
        var panel = game.Push("Panel", Topmost);
        panel.Transform.Search("Hidden")!.Owner.Active = false;
        var (order, handler) = (new List<string>(), "");
        foreach (var screen in game.Views.Owner.GetAllInTree<TestScreen>(includeInactive: true))
        {
            // The lambda reads handler at each call, so the first click, with no matching name,
            // passes through them all and the second stops at Outer. Covered and Hidden get the
            // hook too, so a wrong delivery to either would show in order.
            screen.Handle = _ =>
            {
                order.Add(screen.Name);
                return screen.Name == handler;
            };
        }

        game.Click("Go");
        handler = "Outer";
        game.Click("Go");

        Assert.Equal(["Inner", "Outer", "Panel", "Menu", "Inner", "Outer"], order);
        var inner = game.Find("Go").Owner.Require<Button>().GetParentView()!;
        Assert.Same(panel, inner.GetParentView()!.GetParentView());
    }

    [Fact]
    public void A_receiver_joins_with_the_next_frame_and_leaves_at_once()
    {
        using var game = new UiFixture();
        var bus = UISystem.Instance.GetEventManager();
        var (first, second, undecided) = (new TestScreen(), new TestScreen(), new TestScreen());
        // Registering first twice still brings it each event once.
        Array.ForEach([first, first, second, undecided], bus.RegisterEventReceiver);
        bus.UnRegisterEventReceiver(undecided);
        first.Handle = name =>
        {
            // Only Last enters here, so the nested Echo ends the recursion. By then second is
            // unregistered and hears neither.
            if (name == "Last")
            {
                bus.UnRegisterEventReceiver(second);
                bus.PostEvent(null, UIEventType.UserEvent, "Echo");
            }

            return true;
        };

        bus.PostEvent(null, UIEventType.UserEvent, "Early");
        game.Frames();
        bus.PostEvent(null, UIEventType.UserEvent, "Both");
        bus.PostEvent(null, UIEventType.UserEvent, "Last");

        Assert.Equal(["UserEvent Both", "UserEvent Last", "UserEvent Echo"], first.Events);
        Assert.Equal(["UserEvent Both"], second.Events);
        Assert.Empty(undecided.Events);
    }
}
