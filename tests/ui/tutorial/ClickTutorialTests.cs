/*
 * Drives click tutorial steps through a headless game and checks what the player can press, see
 * and hear meanwhile. A test describes its step with ClickStep or Step, calls Start, then lets
 * frames pass until the step reaches a wanted state, since nothing moves between frames. Outcomes
 * are read from the fixture: Heard for posted events, PixelBounds for layout, and the view
 * manager's block flags. Several tests close with AssertPlayerIsFree, which clears Heard, so
 * checks on Heard must come before it.
 */
using Nexo;
using Nexo.UI;
using static ZarnShooter.UI.ClickButtonTutorial;

namespace ZarnShooter.UI.Tests;

public sealed class ClickTutorialTests : IDisposable
{
    private readonly TutorialFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheSpotlitButtonCanBePressedAndItsPressIsReplayedOnceTheOverlayHasGone()
    {
        var (campaign, credits) = (game.Find("Campaign").PixelBounds, game.Find("Credits").PixelBounds);
        game.ClickStep(("ShowMessage", "True"), ("Message", "Last Stop"), ("ShowArrow", "True"))
            .SetList("OnActionClick", ["PostEvent|eventName=Pressed;eventParam="]);
        // The overlay has to animate on unscaled time: with game time stopped, the waits below
        // would otherwise not end.
        GameTime.Scale = 0;
        Assert.True(game.Start());

        game.Until(() => game.Shows("Spotlight"));
        // This press arrives while the spotlight is still coming in and must be lost; Heard is
        // found empty further down.
        game.Click("Campaign");
        game.AwaitSpotlight();
        // The pressable button now lives under Layer 1. It must not shift by a pixel, and Credits
        // must not close up the gap in the column.
        Assert.Equal(campaign, game.Find("Layer 1/Campaign").PixelBounds);
        Assert.Equal(campaign, game.Find("Spotlight/Window").PixelBounds);
        Assert.Equal(credits, game.Find("Credits").PixelBounds);
        game.Click("Credits");
        Assert.Empty(game.Heard);
        Assert.False(game.Views.IsEnableOSBackKey());

        // Two quick presses count once: Heard ends as Pressed, from the step's own script,
        // followed by a single replayed Campaign.
        game.ClickAt(campaign.Center);
        game.ClickAt(campaign.Center);
        game.Until(() => game.Heard.Contains("Campaign"));
        Assert.False(game.Shows("Spotlight") || game.Shows("Layer 1/Campaign") || game.Shows("ArrowRight"));
        game.Until(() => game.Manager.IsFinished);
        Assert.Equal(["Pressed", "Campaign"], game.Heard);
        game.AssertPlayerIsFree();
    }

    /// <summary>
    /// An arrow's name is not the side it stands on: Right expects (-1, 0), left of the button, and
    /// Down expects (0, 1), above it, with y growing upwards.
    /// </summary>
    [Theory]
    [InlineData("RightTop", "Right", 1, 1, -1, 0)]
    [InlineData("LeftTop", "Left", -1, 1, 1, 0)]
    [InlineData("RightBottom", "Down", 1, -1, 0, 1)]
    [InlineData("LeftBottom", "Up", -1, -1, 0, -1)]
    public void TheBubbleAndTheArrowStandBesideTheButton(string bubble, string arrow, int x, int y, int armX, int armY)
    {
        game.ClickStep(
            ("ShowMessage", "True"), ("Message", "Yes"), ("MessagePos", bubble),
            ("ShowArrow", "True"), ("ArrowPos", arrow));
        game.Start();
        game.AwaitSpotlight();

        var (button, box) = (game.Find("Campaign").PixelBounds, game.Find($"{bubble}/Box").PixelBounds);
        var pointer = game.Find($"Arrow{arrow}").Owner.GetInTree<Image>()!.Rect.PixelBounds;
        Assert.True(box.Intersection(button).IsEmpty && pointer.Intersection(button).IsEmpty);
        Assert.Equal((x, y), Side(box));
        Assert.Equal((armX, armY), Side(pointer));

        (int, int) Side(Rect of)
        {
            // Rounding turns an offset under half a pixel into 0, so a centred arrow gives sign 0
            // and not a stray 1 or -1.
            var offset = Vector2.Round(of.Center - button.Center);
            return (Math.Sign(offset.X), Math.Sign(offset.Y));
        }
    }

    [Theory]
    [InlineData(ClickTutorialState.WaitDelayTime)]
    [InlineData(ClickTutorialState.WaitAnimation)]
    [InlineData(ClickTutorialState.WaitClick)]
    public void AStepWhoseScreenGoesLetsGoAndWaitsForItToComeBack(ClickTutorialState when)
    {
        // Without a delay there would be no stretch of frames in which to catch WaitDelayTime.
        game.ClickStep().DelayTime = 0.2f;
        game.Start();
        game.Until(() => game.ClickState == when);

        game.Views.ChangeView("Other", ViewLayerType.Main);
        game.Seconds(1);
        Assert.Equal(ClickTutorialState.WaitView, game.ClickState);
        Assert.False(game.Views.IsBlockEvent() || game.Views.IsBlockEventForTutorial() || game.Shows("Spotlight"));

        game.Views.ChangeView("Menu", ViewLayerType.Main);
        game.AwaitSpotlight();
        game.Click("Campaign");
        game.AssertPlayerIsFree();
    }

    [Theory]
    [InlineData(ClickTutorialState.WaitAnimation)]
    [InlineData(ClickTutorialState.WaitClick)]
    public void SkippingOrForcingAStepGivesTheScreenBack(ClickTutorialState when)
    {
        game.ClickStep();
        game.Start();
        game.Until(() => game.ClickState == when);
        game.Manager.SkipTutorial();
        game.AssertPlayerIsFree();

        // A skipped flow refuses to start again, so Reset has to come before the second Start.
        game.Manager.Reset();
        game.Start();
        game.Until(() => game.ClickState == when);
        game.Manager.GetCurrentTutorial()!.ForceFinish();
        game.AssertPlayerIsFree();
        Assert.Equal("1", game.Manager.GetLastTutorialFinish());
    }

    [Fact]
    public void AHiddenButtonIsWaitedFor()
    {
        var button = game.Find("Campaign").Owner;
        button.Active = false;
        game.ClickStep();
        game.Start();
        game.Frames(5);
        Assert.Contains("Tutorial Warning: Campaign is invisible", game.Log.Lines);
        // Step sets BlockUIEvent, yet the block must hold off while the button is hidden, or the
        // player would be locked out with nothing to press.
        Assert.False(game.Views.IsBlockEvent());

        button.Active = true;
        game.AwaitSpotlight();
    }

    [Fact]
    public void ACustomStepAsksTheGameForItsButton()
    {
        game.Step("ClickCustomButtonNode", ("View", "Menu"), ("EventName", "Which"));
        game.Start();
        // The step repeats its question until it is given a button. The pattern matches exactly
        // two events, and the final list shows that the asking then stops.
        game.Until(() => game.Heard is ["Which", "Which"]);

        var step = Assert.IsType<ClickCustomButtonTutorial>(game.Manager.GetCurrentTutorial());
        step.SetPresenterButton(game.Menu, game.Find("Store").Owner.Require<Button>());
        game.AwaitSpotlight();
        game.Click("Layer 1/Store");
        game.Until(() => step.IsDone());
        Assert.Equal(["Which", "Which", "Store"], game.Heard);
    }
}
