/*
 * Follows scripts that stop for a dialog or an event, and checks when the player's input is
 * blocked and freed. A test starts a script, lets frames pass with Seconds or Until, then clicks a
 * button or posts an event and waits for the script to move on. Clicks go through the screens, so
 * a block left standing makes a later click fail to arrive.
 */
namespace ZarnShooter.UI.Tests;

public sealed class WaitingTests : IDisposable
{
    private const string Tell = "MessageAction|msg=Done;view=";

    private readonly ScriptFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Yes", "Shop")]
    [InlineData("No", "Home")]
    public void AClickAnswersAScriptsQuestion(string button, string screen)
    {
        // With a blank msg the question takes its text from this session entry, which is emptied
        // afterwards.
        game.Session.SetSession("Message", "Go shopping?");
        var script = game.Run("""
            {
            QuestionAction|msg= ;view=;yes=4;no=-1
            (string)after
            }
            {
            ViewAction|target=Main;action=Change;view=Shop
            }
            """);
        game.Seconds(1);
        Assert.Equal("Go shopping?", game.Current(ViewLayerType.Top)!.DataBindContext["message"]);
        Assert.Equal("", game.Session.GetSession("Message"));
        Assert.Null(script.GetReturnObject());

        game.Click(button);
        game.Until(script.IsFinished);

        Assert.Equal((screen, "after"), (game.Current()!.GetPath(), script.GetReturnObject()));
        Assert.Null(game.Current(ViewLayerType.Top));
        Assert.False(game.IsInputBlocked);
    }

    [Fact]
    public void AnAnswersBlockMayAskAgainAndStillRunsToItsEnd()
    {
        var script = game.Run("""
            { / QuestionAction|msg=Quit?;view=;yes=3;no=-1 / }
            { / QuestionAction|msg=Sure?;view=UI/Question/Question;yes=-1;no=-1
            WriteSession|sessionName=Quit;sessionValue=true;valueType=Boolean / }
            """);
        game.Click("Yes");
        // The second question opens on the Topmost layer, and clicking before it is there would
        // not answer it.
        game.Until(() => game.Current(ViewLayerType.Topmost) is not null);
        game.Click("Yes");
        game.Until(script.IsFinished);

        Assert.Equal(true, game.Session.GetSession("Quit"));
    }

    [Fact]
    public void AnsweringOneDialogDoesNotLockThePlayerOutOfAnother()
    {
        // Both dialogs are open at once. After OK closes the message, the question must still take
        // a click, or its script would run for ever.
        game.Start("QuestionAction|msg=Quit?;view=;yes=-1;no=-1");
        game.Run(Tell);
        game.Click("OK");
        game.Seconds(1);
        game.Click("No");
        game.Until(() => !game.Scripts.IsRun());
    }

    /// <summary>
    /// The first loop calls its own line again, and the second jumps to itself inside a called
    /// block. Both start after the message is answered, and the failure must also lift the block on
    /// the input.
    /// </summary>
    [Theory]
    [InlineData("Call|address=1")]
    [InlineData("Call|address=2 / Goto|address=2")]
    public void AScriptThatNeverEndsAfterAMessageFailsAndFreesTheInput(string loop)
    {
        var script = game.Run($"{Tell} / {loop}");
        game.Click("OK");
        game.Until(() => game.IsInputBlocked);
        game.Until(script.IsError, seconds: 120);

        Assert.Equal("Proc: Test is not response", game.Log.TakeError());
        Assert.False(game.IsInputBlocked);
    }

    [Fact]
    public void AScriptKilledAtItsDialogLeavesTheNextOneBlocking()
    {
        // The kill comes while the dialog belongs to an assignment's value. What it cleans up must
        // not lift the block that the next script's wait sets.
        game.Run($"A = / {Tell}").Kill();
        game.Run("WaitEvent|eventName=Never");
        Assert.True(game.IsInputBlocked);
    }

    [Fact]
    public void WaitsBlockClicksAndAnnounceThemselvesUntilTheirEventsCome()
    {
        var home = (TestScreen)game.Current()!;
        // The empty event name is passed without a wait, so the first name announced is One.
        // Announcements repeat, hence the Distinct.
        var script = game.Run("WaitEvent|eventName= / WaitEvent|eventName=One / WaitEvent|eventName=Two");
        game.Click("Play");
        Assert.Equal(["WaitEvent One"], home.Events.Distinct());

        // Two comes while the script waits for One and is not kept, so the script must still be
        // waiting for Two a second later.
        game.Post("Two");
        game.Post("One");
        game.Seconds(1);
        Assert.False(script.IsFinished());

        game.Run("PostEvent|eventName=Two;eventParam=");
        game.Until(script.IsFinished);
        game.Click("Play");
        Assert.Contains("ButtonClicked Play", home.Events);
    }

    [Fact]
    public void ASecondWaitTakesTheFirstOver()
    {
        // After the second wait starts, One frees nothing. Two then ends both scripts, including
        // the one that had asked for One.
        game.Run("WaitEvent|eventName=One");
        game.Run("WaitEvent|eventName=Two");
        game.Post("One");
        game.Seconds(1);
        Assert.True(game.IsInputBlocked);

        game.Post("Two");
        game.Until(() => !game.Scripts.IsRun());
    }
}
