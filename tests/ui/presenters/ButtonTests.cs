/*
 * Checks what a button press sets off: an event, a change of view or a script action. Each test
 * builds its own UiFixture from JSON screens put together with Press and pushes them as views. It
 * then clicks or taps the back key, and reads the outcome from a screen's Events or from an
 * EventRecorder on the event bus.
 */
using Nexo;
using Nexo.UI;
using static ZarnShooter.UI.Tests.UiFixture;

namespace ZarnShooter.UI.Tests;

public sealed class ButtonTests
{
    /// <summary>
    /// Toast has no button that takes the back key, so a press has to pass through it although it
    /// lies on top.
    /// </summary>
    private static readonly (string, string)[] BackScreens =
    [
        Screen("Menu", Press("MenuBack", """ "OSBackKey": true """)),
        Screen("Dialog", Press("DialogBack", """ "OSBackKey": true, "EventParams": ["1"] """)),
        Screen("Toast"),
    ];

    [Fact]
    public void OneBackKeyPressReachesOnlyTheHighestScreenThatTakesIt()
    {
        using var game = new UiFixture(BackScreens);
        var events = new EventRecorder();

        // The dialog's button steps first, and closes it before the menu's button looks at the key.
        var dialog = (TestScreen)game.Push("Dialog", ViewLayerType.Top);
        // Removing the dialog while its event is handled is the hard case: the same key press must
        // not fall through to the menu now uncovered.
        dialog.Handle = _ => game.Views.RemoveView(dialog, ViewLayerType.Top);
        game.Push("Menu");
        game.Push("Toast", ViewLayerType.Topmost);
        // The recorder hears nothing before the next frame, so the first tap has to wait for one.
        game.Frames();

        game.Tap(Key.Escape);
        Assert.Equal(["ButtonClicked DialogBack 1"], events.Heard);
        // With the dialog gone, a new press reaches the menu.
        game.Tap(Key.Escape);
        Assert.Equal(["ButtonClicked DialogBack 1", "ButtonClicked MenuBack"], events.Heard);
    }

    [Fact]
    public void EachBlockSilencesTheBackKey()
    {
        using var game = new UiFixture(BackScreens);
        var menu = (TestScreen)game.Push("Menu");
        // The last switch enables rather than blocks, so it is inverted to let all three share one
        // meaning of true.
        Action<bool>[] blocks =
            [game.Views.BlockEvent, game.Views.BlockEventForTutorial, block => game.Views.EnableOSBackKey(!block)];

        foreach (var block in blocks)
        {
            block(true);
            game.Tap(Key.Escape);
            // Each block is lifted before the next is set, so each must silence the key by itself.
            block(false);
        }

        Assert.Empty(menu.Events);
        // Shows that the key works again after the blocks. Without this tap, a button that never
        // reacted would pass.
        game.Tap(Key.Escape);
        Assert.Single(menu.Events);
    }

    [Fact]
    public void AClickWaitsForTheOutAnimationAndIsPostedOnceHoweverOftenItIsRepeated()
    {
        var animated = Box("Card", y: 200, components: """
            "AnimationControl": {},
            "ScaleAnimation": {
              "entities": [{ "TransformObject": ".", "AnimationTemplate": "ToScale", "TargetScale": [2, 3] }]
            },
            "RotationAnimation": { "entities": [{ "TransformObject": ".", "RotationOffset": [0, 0, 40] }] }
            """);
        var leave = Press("Leave", """ "PlayOutAnimation": true """);
        using var game = new UiFixture(Screen("Menu", $"{leave}, {animated}"));
        var menu = (TestScreen)game.Push("Menu");
        var card = game.Find("Card").Transform;
        menu.UIAnimationOut = card.Owner.Require<AnimationControl>();
        // Otherwise the running animation could hold back the second click, and the button's own
        // guard against repeats would go untested.
        game.Views.EnableBlockUIOnAnimation(false);

        game.Click("Leave");
        // An angle well inside the 40 degree turn shows that the animation is under way while no
        // event has been posted yet.
        Assert.InRange(card.LocalEuler.Z, 10, 39);
        game.Click("Leave");
        Assert.Empty(menu.Events);
        game.Seconds(1);

        Assert.Equal(["ButtonClicked Leave"], menu.Events);
        // The target names only x and y, so z keeps its 1, and the card stays at the reached
        // scale.
        Assert.True(Vector3.Distance(new Vector3(2, 3, 1), card.LocalScale) < 1e-5f);
    }

    [Fact]
    public void ButtonsFollowTheFlowDataByTheirObjectsName()
    {
        const string Kind = nameof(ChangeViewButton);
        using var game = new UiFixture(
            Screen("Menu", $"{Press("Nowhere", kind: Kind)}, {Press("OnShop", kind: Kind, y: 100)}"),
            Screen("Shop"),
            Flow("", """{ "Name": "Menu", "KeyData": [{ "Key": "OnShop", "Value": "Shop" }] }"""));
        var menu = (TestScreen)game.Push("Menu");

        // The flow data has no entry for this name, so the click still posts its event but the
        // view stays.
        game.Click("Nowhere");
        Assert.Same(menu, game.Current());
        game.Click("OnShop");

        Assert.Equal(["ButtonClicked Nowhere", "ButtonClicked OnShop"], menu.Events);
        Assert.Equal("Shop", game.Current()!.ViewName);
    }

    [Fact]
    public void AnActionButtonRunsItsScriptOnlyInsideAView()
    {
        using var game = new UiFixture(Screen("Menu", Press("OnBuy", kind: "ActionButton"), nameof(ActingScreen)));
        var menu = (ActingScreen)game.Push("Menu");

        game.Click("OnBuy");
        // The clone stands outside the view, so its click must add neither an event nor an action.
        game.Find("OnBuy").Owner.Clone().Require<PushButton>().Click();

        // The screen also runs an action named OnInit that no click caused, so it is filtered out.
        Assert.Equal(["ButtonClicked OnBuy", "Action OnBuy"], menu.Events.FindAll(line => line != "Action OnInit"));
    }

    /// <summary>
    /// The name serves as both object name and event name, which the flow data test relies on.
    /// Without members a comma is left before the closing brace, so the JSON reader has to accept
    /// trailing commas.
    /// </summary>
    private static string Press(string name, string members = "", string kind = "Button", int y = 0) =>
        Box(name, 0, y, $$""" "PushButton": {}, "{{kind}}": { "ButtonEventName": "{{name}}", {{members}} } """);

    /// <summary>
    /// Writes actions into the same list as the events, so a test can see that the click is posted
    /// before the script runs.
    /// </summary>
    private sealed class ActingScreen : TestScreen
    {
        public override bool Action(string name)
        {
            Events.Add($"Action {name}");
            return true;
        }
    }
}
