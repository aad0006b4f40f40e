/*
 * Checks widgets whose behaviour unfolds over frames or depends on their place in the view tree.
 * Tests that need a screen describe it in JSON for a UiFixture, while the bar and the spinner are
 * added straight to scene objects in a HeadlessGame. Each test creates its game first and disposes
 * of it at the end.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;
using static ZarnShooter.UI.Tests.UiFixture;

namespace ZarnShooter.UI.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void ADragIsPostedStepByStepWithThePointerAtHand()
    {
        using var game = new UiFixture(Screen("Shop", Box("Preview", components: """ "DragEventTrigger": {} """)));
        var shop = (TestScreen)game.Push("Shop");
        var trigger = game.Find("Preview").Owner.Require<DragEventTrigger>();
        List<float> places = [];
        shop.Handle = _ =>
        {
            // The pointer data is read while the event is being handled, which is when a screen's
            // script would need it. Missing data would throw here.
            places.Add(trigger.GetEventData()!.Value.Position.X);
            return true;
        };

        game.Drag("Preview", new Vector2(60, 0));

        string[] kinds = ["BeginDrag", "Drag", "EndDrag", "PointerDown", "PointerUp"];
        // A drag posts several Drag events, so repeats are dropped and the rest is sorted. This
        // checks which kinds occur, not their order.
        Assert.Equal(kinds.Select(kind => $"{kind} Preview"), shop.Events.Distinct().Order());
        Assert.Equal(60, places[^1] - places[0]);
    }

    [Fact]
    public void ABarEasesWithinItsRangeOrJumps()
    {
        using var game = new HeadlessGame();
        var image = new SceneObject("Bar").Add<Image>();
        var bar = image.Owner.Add<ProgressBar>(bar => bar.ImageProgressBar = image);

        // 1.5 lies above the range and is cut to 1. The fill has reached only about 0.24 after
        // four frames, so the bar eases.
        bar.SetSliderValue(1.5f, forceUpdateValue: false);
        game.Frames(4);
        Assert.Equal(0.24, image.Fill, tolerance: 0.01);
        game.Until(() => bar.SliderValue == 1, seconds: 1.5);

        // Forcing sets the fill within the call, with no frame in between.
        bar.SetSliderValue(0.3f, forceUpdateValue: true);
        Assert.Equal(0.3f, image.Fill);
        // Not-a-number counts as 0, so the bar eases back to empty.
        bar.SetSliderValue(float.NaN, forceUpdateValue: false);
        game.Until(() => bar.SliderValue == 0);
    }

    /// <summary>
    /// The numbers are sprite indexes, seen before the first frame and then after every three. -1
    /// means none of the sprites is shown, and 0 after 2 shows the wrap to the start. A rate of 0
    /// never shows a sprite.
    /// </summary>
    [Theory]
    [InlineData(24, new[] { -1, 1, 2, 0 })]
    [InlineData(0, new[] { -1, -1, -1, -1 })]
    public void ASpinnerTurnsWhileTheGameIsPaused(float fps, int[] shown)
    {
        using var game = new HeadlessGame();
        Sprite[] sprites = [new(), new(), new()];
        var image = new SceneObject("Spinner").Add<Image>();
        image.Owner.Add<LoadingAnimation>(spinner => (spinner.animations, spinner.fps) = (sprites, fps));
        // Game time stands still, so the spinner can advance only by a clock that ignores the
        // scale.
        GameTime.Scale = 0;

        foreach (var index in shown)
        {
            Assert.Equal(index, Array.IndexOf(sprites, image.Sprite));
            game.Frames(3);
        }
    }

    [Fact]
    public void AViewInsertedIntoANestedViewJoinsTheTreeAndCutsNothingOff()
    {
        using var game = new UiFixture(
            Screen("Store", $$"""
                { "name": "Tabs", "components": { "View": {} },
                  "children": [{{Box("Slot", components: """ "BindView": { "viewTemplate": "Gold" } """)}}] }
                """),
            Screen("Gold", """{ "name": "Free", "components": { "PushButton": {}, "Button": {} } }"""));
        var store = game.Push("Store");

        game.Frames(2);

        var button = game.Find("Free").Owner.Require<Button>();
        // The chain runs from the store to the Tabs view to the inserted Gold view, and the button
        // must name the innermost as parent and the store as root.
        Assert.Same(store.GetChildView(0)!.GetChildView(0), button.GetParentView());
        Assert.Same(store, button.GetRootParentView());
        Assert.Null(button.GetTagObjects());
        Assert.Equal(new Vector2(200, 80), game.Find("Gold").Area.Size);
    }
}
