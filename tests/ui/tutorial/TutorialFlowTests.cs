/*
 * Checks how a flow moves from step to step, where it resumes, how it ends early and how its data
 * is read and audited. Steps are appended through TutorialFixture, which links them in order, and
 * GetLastTutorialFinish or GetCurrentTutorial tells how far the flow has come. Most behaviour
 * appears only after frames have run, whereas the key and layer tests read their result straight
 * from the call.
 */
using Nexo;

namespace ZarnShooter.UI.Tests;

public sealed class TutorialFlowTests : IDisposable
{
    private readonly TutorialFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void StepsFollowOneAnotherWithTheirDelaysAndScripts()
    {
        var first = game.Step("ActionTutorialNode");
        first.DelayTime = 1.5f;
        foreach (var script in new[] { "OnInit", "Action", "OnDispose" })
        {
            first.SetList(script, [$"PostEvent|eventName={script};eventParam="]);
        }

        game.Step("WaitViewNode", ("View", "Other"), ("Layer", "Topmost"));
        game.Step("WaitViewEndNode", ("View", "Other"), ("Layer", "Topmost"));
        game.Start();
        // Just short of the 1.5 s delay even OnInit must not have run; 0.3 s later, at 1.7 s, all
        // three scripts have.
        game.Seconds(1.4);
        Assert.Contains("Delay tutorial 1 in 1.5s", game.Log.Lines);
        Assert.Empty(game.Heard);

        game.Seconds(0.3);
        Assert.Equal(["OnInit", "Action", "OnDispose"], game.Heard);
        // Both waiting steps name the Topmost layer, so pushing or popping Other on Main must not
        // advance the flow. Popping it from Main also uncovers the menu, which AssertPlayerIsFree
        // needs.
        Then("1", () => game.Push("Other"));
        Then("2", () => game.Push("Other", ViewLayerType.Topmost));
        Then("2", () => game.Views.PopView(ViewLayerType.Main));
        Then("3", () => game.Views.PopView(ViewLayerType.Topmost));
        game.AssertPlayerIsFree();

        void Then(string lastFinished, System.Action act)
        {
            act();
            game.Frames(3);
            Assert.Equal(lastFinished, game.Manager.GetLastTutorialFinish());
        }
    }

    /// <summary>
    /// The argument is the last finished step, so "1" resumes at "2". After "2" comes a node of
    /// unknown type that cannot be created, "3" has no successor and "Gone" is not in the flow: in
    /// those cases Start returns false and no step is current.
    /// </summary>
    [Theory]
    [InlineData(" ", "1")]
    [InlineData("1", "2")]
    [InlineData("2", null)]
    [InlineData("3", null)]
    [InlineData("Gone", null)]
    public void AFlowResumesAfterTheLastFinishedStep(string last, string? expected)
    {
        game.Step("ActionTutorialNode");
        // With no View key this step does not hold up the flow, as AssertPlayerIsFree waits for
        // the manager to stop.
        game.Step("WaitViewNode");
        game.Step("UnknownNode");

        Assert.Equal(expected is not null, game.Start(last));
        Assert.Equal(expected, game.Manager.GetCurrentTutorial()?.GetID());
        game.AssertPlayerIsFree();
    }

    [Fact]
    public void TheContentCheckReportsEachBrokenLinkAndScriptOnce()
    {
        var files = new AssetLibrary(HeadlessGame.Files(("Lesson.json", """
            { "type": "TutorialFlowData", "startTutorial": "Gone", "tutorial": [
              { "ID": "1", "NextTutorial": "9" },
              { "ID": "1" },
              { "ID": "2", "KeyData": [{ "Key": "Message", "Value": "Unknown" }] },
              { "ID": "3", "KeyData": [{ "Key": "View", "Value": "Missing" }] },
              { "ID": "4", "KeyList": [{ "Key": "Action", "Value": ["Jump"] }] },
              { "ID": "5", "NextTutorial": "4", "KeyList": [{ "Key": "Data", "Value": ["Jump"] }] }] }
            """)));

        var errors = new ContentAudit(files).Examine("Lesson", hasText: _ => false);

        Assert.Equal([1, 2, 3, 4, 5, 6], errors.Select(error => error.Line).Order());
    }

    [Fact]
    public void AStepWhoseScriptFailsIsLoggedAndEnded()
    {
        game.Step("ActionTutorialNode").SetList("Action", ["NoSuchCommand"]);
        game.Start();

        game.AssertPlayerIsFree();
        Assert.Contains("Tutorial step 1 ends early: its script failed", game.Log.TakeErrors());
    }

    [Fact]
    public void SkippingEndsAWaitingScriptAndTheFlowDoesNotStartAgain()
    {
        // Nothing posts this event, so the script would wait forever and only the skip can end it.
        game.Step("ActionTutorialNode").SetList("Action", ["WaitEvent|eventName=Never"]);
        game.Start();
        game.Frames(5);
        Assert.True(UISystem.Instance.GetAction().IsRun());

        game.Manager.SkipTutorial();
        game.AssertPlayerIsFree();
        // A skipped flow counts as done; it takes a Reset to run it again.
        Assert.False(game.Start());
    }

    /// <summary>
    /// Matching is case sensitive: "true" reads as false, and a position that is not recognised,
    /// "Num" included, falls back to RightTop or Right.
    /// </summary>
    [Theory]
    [InlineData("True", "LeftBottom", "Down", true, MessagePosition.LeftBottom, ArrowPosition.Down)]
    [InlineData("true", "leftbottom", "down", false, MessagePosition.RightTop, ArrowPosition.Right)]
    [InlineData("", "Num", "Num", false, MessagePosition.RightTop, ArrowPosition.Right)]
    public void AStepReadsItsKeysExactly(
        string shown, string bubble, string arrow, bool isShown, MessagePosition atBubble, ArrowPosition atArrow)
    {
        var node = game.Step(
            "ActionTutorialNode",
            ("ShowMessage", shown),
            ("ShowArrow", shown),
            ("MessagePos", bubble),
            ("ArrowPos", arrow));

        // The factory is called directly, so the keys are read without starting the flow.
        var step = new LogicTutorialFactory().CreateTutorial(game.Manager, node)!;

        Assert.Equal(
            (isShown, isShown, atBubble, atArrow),
            (step.IsShowMessage(), step.IsShowArrow(), step.GetMessagePosition(), step.GetArrowPosition()));
    }

    /// <summary>
    /// Anything but an exact layer name gives Main, and so do null and "Count".
    /// </summary>
    [Theory]
    [InlineData("Topmost", ViewLayerType.Topmost)]
    [InlineData("topmost", ViewLayerType.Main)]
    [InlineData("Count", ViewLayerType.Main)]
    [InlineData(null, ViewLayerType.Main)]
    public void ALayerIsNamedExactly(string? name, ViewLayerType layer) =>
        Assert.Equal(layer, IViewUtilities.GetLayerTypeByString(name));
}
