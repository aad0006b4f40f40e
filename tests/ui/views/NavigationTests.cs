/*
 * Drives the view stacks through clicks, the Escape key and direct calls on game.Views, then
 * checks what each layer shows and what its history holds. A push, a change and a pop each add a
 * history entry, newest first, and GoBackHistory takes the newest entry off and undoes that step.
 * The flow's own GoBack and GoNext work differently: they follow the keys of the current view's
 * entry in the flow data and add to the history. Listener and TracedScreen record the order in
 * which changes and life stages are announced.
 */
using Nexo;
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;
using static ZarnShooter.UI.ViewLayerType;

namespace ZarnShooter.UI.Tests;

public sealed class NavigationTests
{
    [Fact]
    public void Clicks_and_Escape_lead_through_the_flow_and_each_screen_brings_its_bar_and_backdrop()
    {
        // Only Menu names a background, and only the other two name a top bar. A layer whose key
        // is absent keeps its view, so Sky stays throughout and Top still counts one view after
        // the return to Menu.
        using var game = new UiFixture(
            Flow("Menu", string.Join(',',
                Entry("Menu", ("Play", "Campaign"), ("background", "Sky")),
                Entry("Campaign", ("back", "Menu"), ("top", "Bar"), ("next", "Mission")),
                Entry("Mission", ("back", "Campaign"), ("top", "Bar")))),
            Screen("Menu", Press("Play", kind: nameof(ChangeViewButton))),
            Screen("Campaign", Press("Next")),
            Screen("Mission"),
            Screen("Bar", Press("Back", x: -400, backKey: true)),
            Screen("Sky"));
        Assert.Equal(["Sky", "Menu", ""], Shown());

        game.Click("Play");
        Assert.Equal(["Sky", "Campaign", "Bar"], Shown());
        Assert.False(game.Shows("Play"));

        var firstBar = game.Current(Top)!;
        // The handler belongs to the screen that is current at this moment, so it has to be set
        // again after each move to another screen.
        FollowFlow();
        game.Click("Next");
        Assert.Equal(["Sky", "Mission", "Bar"], Shown());
        Assert.True(firstBar.IsDestroyed);

        FollowFlow();
        game.Tap(Key.Escape);
        Assert.Equal(["Sky", "Campaign", "Bar"], Shown());

        game.Views.FlowData!.GetView("Campaign")!.CanBack = false;
        FollowFlow();
        game.Click("Back");
        Assert.Equal("Campaign", game.Current()!.ViewName);

        game.Views.FlowData.GetView("Campaign")!.CanBack = true;
        game.Click("Back");
        // Going back through the flow adds an entry instead of removing one: five screens shown
        // give five entries, and the blocked step back gives none.
        Assert.Equal(["Menu", "Campaign", "Mission", "Campaign", "Menu"], game.Views.GetHistory(Main));
        Assert.All([Background, Main, Top], layer => Assert.Equal(1, game.Views.GetViewCount(layer)));
        Assert.False(game.Current()!.GoNext());

        string[] Shown() => [.. new[] { Background, Main, Top }.Select(layer => game.Current(layer)?.ViewName ?? "")];

        void FollowFlow()
        {
            var screen = (TestScreen)game.Current()!;
            screen.Handle = name => name == "Back" ? screen.GoBack() : screen.GoNext();
        }
    }

    [Fact]
    public void The_pointer_and_Escape_reach_the_highest_layer_and_in_it_the_newest_view()
    {
        using var game = new UiFixture(Screen("A", Press("A", backKey: true)), Screen("B", Press("B", backKey: true)));
        var listener = (TestScreen)game.Push("A", Background);
        game.Push("B", Top);
        game.Push("A");
        // Both buttons are placed at the same spot, so one point serves for A and B alike.
        var middle = game.CenterOf("B/B");

        game.ClickAt(middle);
        game.Push("A", Top);
        game.ClickAt(middle);
        game.Tap(Key.Escape);
        game.Views.PopView(Top);
        game.Tap(Key.Escape);
        game.Views.EnableOSBackKey(false);
        game.Tap(Key.Escape);

        // The listener lies on Background, below the other views, and hears what they leave
        // unhandled. The last letter of each line names the button: B on Top, A pushed over it, A
        // again by Escape, B after the pop, and nothing once the back key is off.
        Assert.Equal("BAAB", string.Concat(listener.Events.Select(line => line[^1])));
    }

    [Fact]
    public void Going_back_undoes_a_pop_a_change_and_a_push_in_turn()
    {
        using var game = new UiFixture(Screen("A", view: nameof(TracedScreen)), Screen("B"), Screen("C"));
        var first = (TracedScreen)game.Push("A");
        game.Push("B");
        game.Views.ChangeView("C", Main);
        game.Views.PopView(Main);
        // Main now shows only A, but the pop has added a second C: push A, push B, change to C and
        // pop C make four entries.
        Assert.Equal(["C", "C", "B", "A"], game.Views.GetHistory(Main));

        foreach (var (current, left) in new[] { ("C", 3), ("B", 2), ("A", 1), (null, 0) })
        {
            Assert.True(game.Views.GoBackHistory(Main));
            Assert.Equal((current, left), (game.Current()?.ViewName, game.Views.GetHistory(Main).Count));
        }

        Assert.False(game.Views.GoBackHistory(Main));
        // One instance of A lives through all these steps, so it is set up and disposed once, the
        // controller's InitUI coming before the view's own.
        Assert.Equal(["Logic.InitUI", "InitUI", "InvalidateUI", "Dispose"], first.Trace);
    }

    [Fact]
    public void A_step_back_that_cannot_be_taken_says_so_and_loses_no_history()
    {
        using var game = new UiFixture(Screen("A"), Screen("B"));
        // RemoveView adds no entry, so the history still holds the push of A, but there is no view
        // left for undoing it.
        game.Views.RemoveView(game.Push("A"), Main);
        Assert.False(game.Views.GoBackHistory(Main));

        // A change on an empty layer has no view to go back to.
        game.Views.ChangeView("B", Main);
        Assert.False(game.Views.GoBackHistory(Main));
        Assert.Equal(["B", "A"], game.Views.GetHistory(Main));
    }

    [Fact]
    public void The_history_keeps_twenty_entries_and_a_view_may_ask_to_leave_none()
    {
        using var game = new UiFixture(Screen("A"), Screen("B"));
        game.Push("A");
        // Without this flag the pop would leave B, B, A; with it both entries of B go.
        game.Push("B").SetClearHistoryAfterDispose(true);
        game.Views.PopView(Main);
        Assert.Equal(["A"], game.Views.GetHistory(Main));

        for (var i = 0; i < 20; i++)
        {
            game.Push("B");
        }

        // The remaining A and twenty pushes of B make 21 entries, so the oldest, A, drops out.
        Assert.Equal(Enumerable.Repeat("B", 20), game.Views.GetHistory(Main));
    }

    [Fact]
    public void Listeners_hear_each_change_of_a_stack_and_a_missing_template_changes_nothing()
    {
        using var game = new UiFixture(Screen("A"), Screen("B"), ("Prop.json", """{ "type": "Template" }"""));
        var (views, heard) = (game.Views, new Listener());
        views.AddViewStateListener(heard);
        // Adding the same listener twice has no further effect: each push is heard once.
        views.AddViewStateListener(heard);
        var (bottom, middle, top) = (game.Push("A"), game.Push("B"), game.Push("A"));
        Assert.Same(middle, views.GetNearestView(top, Main));
        Assert.Null(views.GetNearestView(bottom, Main));

        Assert.All(["Gone", "Prop", "", "none@Gone"], path => Assert.Null(views.PushView(path, Main)));
        Assert.Null(views.ChangeView("Gone", Main));
        // Counts the objects under the layer, so one left behind by a failed push would show here.
        Assert.Equal(3, views.GetViewLayer(Main).Transform.Children.Length);
        Assert.True(views.RemoveView(middle, Main));
        Assert.False(views.RemoveView(middle, Main));
        views.ChangeView("B", Main);
        views.PopToView(bottom, Main);
        Assert.Same(bottom, game.Current());
        // The screens derive from View, but that does not count as a match, so the stack is
        // emptied.
        views.PopToView(typeof(View), Main);

        Assert.Null(game.Current());
        // A change is heard as the pop of the old view followed by the change to the new one. Two
        // views named A give three lines of "pop A", so the number of pops does not tell how many
        // views have left.
        Assert.Equal(
            ["push A", "push B", "push A", "pop A", "remove B", "pop A", "change B", "pop B", "pop A"], heard);
    }

    [Fact]
    public void A_view_that_pushes_another_as_it_leaves_does_not_take_that_one_along()
    {
        using var game = new UiFixture(Screen("A", view: nameof(TracedScreen)), Screen("B"));
        ((TracedScreen)game.Push("A")).Leaving = () => game.Push("B");

        // OnDispose runs inside this call and pushes B while A is still leaving, so the pop must
        // take away A and not whatever is on top by then.
        game.Views.PopView(Main);

        Assert.Equal(("B", 1), (game.Current()!.ViewName, game.Views.GetViewCount(Main)));
    }

    /// <summary>
    /// Being a list itself, it can be compared directly with the expected lines.
    /// </summary>
    private sealed class Listener : List<string>, IViewStateListenser
    {
        public void OnPushView(IView view) => Add($"push {view.GetPath()}");

        public void OnPopView(IView view) => Add($"pop {view.GetPath()}");

        public void OnChangeView(IView view) => Add($"change {view.GetPath()}");

        public void OnRemoveView(IView view) => Add($"remove {view.GetPath()}");
    }
}
