/*
 * Checks when the view manager lets input through: under its explicit blocks, during view
 * animations, while a back script runs and when views are drawn through a camera. The tests act
 * through Clicks and Heard, which send real input and look for a logged button press on the
 * current screen. Sliding views go on the Top or Background layer, so that Menu stays current and
 * its Play button remains the probe. Whatever raises a block must also lift it, so the tests probe
 * again afterwards.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;
using static ZarnShooter.UI.View.EAnimationState;
using static ZarnShooter.UI.ViewLayerType;

namespace ZarnShooter.UI.Tests;

public sealed class BlockingTests : IDisposable
{
    private const string Slide = """
        { "AnimationControl": {}, "PositionAnimation": { "entities": [{ "TransformObject": "." }] } }
        """;

    /// <summary>
    /// Play also answers the back key, so Escape shows whether keys get through independently of
    /// the pointer.
    /// </summary>
    private readonly UiFixture game = new(
        Flow("Menu"),
        Screen("Menu", Press("Play", backKey: true)),
        ("Pointed.json", $$"""{ "type": "Template", "children": [{{Press("Pointed", x: 400)}}] }"""),
        ("Sliding.json", $$"""
            { "type": "Template",
              "components": { "TestScreen": { "UIAnimationIn": "@In", "UIAnimationOut": "@Out" } },
              "children": [{ "name": "In", "components": {{Slide}} }, { "name": "Out", "components": {{Slide}} }] }
            """));

    private ViewManager Views => game.Views;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The blocks differ in reach. BlockEvent stops everything, TutorialBlock stops both buttons
    /// but lets Escape pass, and Tutorial spares the button in the tutorial layer but stops Escape.
    /// </summary>
    [Theory]
    [InlineData(BlockEvent, false, false)]
    [InlineData(TutorialBlock, false, true)]
    [InlineData(ViewLayerType.Tutorial, true, false)]
    public void Each_block_stops_what_lies_under_it_until_it_is_lifted(
        ViewLayerType layer, bool sparesTutorial, bool sparesEscape)
    {
        // This button sits in the tutorial layer, away from Play at x = 400, so the two can be
        // clicked separately.
        BuiltInAssets.Require<Template>("Pointed").Spawn(Views.GetTutorialLayer(1).GetObject().Transform);
        Action<bool> block = layer switch
        {
            BlockEvent => Views.BlockEvent,
            TutorialBlock => Views.BlockEventForTutorialAnimation,
            _ => Views.BlockEventForTutorial,
        };

        block(true);
        Assert.Equal((false, sparesTutorial, sparesEscape), Try());
        block(false);
        Assert.Equal((true, true, true), Try());

        (bool, bool, bool) Try() => (Clicks(), Clicks("Pointed/Pointed"), Heard(() => game.Tap(Key.Escape)));
    }

    [Fact]
    public void Input_is_blocked_until_the_last_animation_ends_even_with_time_stopped()
    {
        GameTime.Scale = 0;
        Views.EnableBlockUIOnAnimation(true);
        var first = game.Push("Sliding", Top);
        // The head start makes the first view finish while the second still moves, which shows
        // that the block waits for the last one.
        game.Seconds(0.2);
        var second = game.Push("Sliding", Background);
        Assert.True(second.GetAnimationWait()!.IsPlaying());

        game.Until(() => first.currentAnimationState == None);
        Assert.False(Clicks());
        game.Until(() => second.currentAnimationState == None);
        Assert.True(Clicks());

        var leaving = first.PlayOutAnimation()!;
        Assert.False(Clicks());
        game.Until(leaving.IsFinish);
        Assert.True(Clicks());
        // Once the animation is over the view must not hold on to its wait object.
        Assert.Null(first.GetAnimationWait());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_that_is_destroyed_or_parked_while_it_animates_leaves_no_block_behind(bool isDestroyed)
    {
        Views.EnableBlockUIOnAnimation(true);
        Views.SetTutorialRun(true);
        // True destroys the view on pop, false keeps it. Both must drop the block in mid
        // animation, and a second push must be able to animate and unblock again.
        game.Push("Sliding", Top).SetDestroyOnPopView(isDestroyed);
        Assert.False(Clicks());

        Views.PopView(Top);
        Assert.True(Clicks());

        var again = game.Push("Sliding", Top);
        game.Until(() => again.currentAnimationState == None);
        Assert.True(Clicks());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_back_script_replaces_the_step_back_and_lifts_only_its_own_block(bool isBlockedAnyway)
    {
        var entry = Views.FlowData!.CreateGetView("Menu");
        // Without the script, going back would lead to Sliding. Play can still be clicked at the
        // end, so Menu was not left.
        entry.SetData("back", "Sliding");
        entry.SetList("OnBack", ["WaitEvent|eventName=Done"]);

        Assert.True(game.Current()!.GoBack());
        game.Frames(2);
        Assert.False(Clicks());

        // This sets the game's own block while the script's is still up. When the script ends only
        // its own may go: with true, clicks stay blocked until the explicit BlockEvent(false).
        Views.BlockEvent(isBlockedAnyway);
        UISystem.Instance.GetEventManager().PostEvent(null, UIEventType.ViewGraph, "Done");
        game.Until(() => !UISystem.Instance.GetAction().IsRun());
        Assert.Equal(!isBlockedAnyway, Clicks());
        Views.BlockEvent(false);
        Assert.True(Clicks());
    }

    [Fact]
    public void A_view_drawn_through_a_camera_lies_under_the_overlays()
    {
        Views.UICamera = [new SceneObject("Camera").Add<Camera>()];
        var cover = game.Push("Menu", Top);
        // Both Menu copies have Play at the same spot, so the path that is hit tells which copy
        // lies on top.
        var place = game.CenterOf("Top/Menu/Play");

        cover.RenderInUICamera(true, 0);
        Assert.Equal((0, "UI/Main/Menu/Play"), (cover.GetUICameraID(), Pointer.Cast(place)!.Path));
        // There is only one camera, so index 1 is out of range: the ID becomes -1 and the view is
        // hit as an overlay again.
        cover.RenderInUICamera(true, 1);
        Assert.Equal((-1, "UI/Top/Menu/Play"), (cover.GetUICameraID(), Pointer.Cast(place)!.Path));
    }

    private bool Clicks(string name = "Play") => Heard(() => game.Click(name));

    /// <summary>
    /// Reads the log of the current screen, which must be a TestScreen. Clearing it first means
    /// that an earlier press cannot count for this input.
    /// </summary>
    private bool Heard(System.Action input)
    {
        var events = ((TestScreen)game.Current()!).Events;
        events.Clear();
        input();
        return events.Exists(line => line.StartsWith("ButtonClicked", StringComparison.Ordinal));
    }
}
