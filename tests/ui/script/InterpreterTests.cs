/*
 * Checks the script interpreter itself: its step count, branches, jumps, error lines, command
 * lookup and escapes. Scripts are written as text with " / " between lines, and an address is a
 * line's index from 0. To see which branch ran, a test sets two session marks and lets the blocks
 * clear them. Expected failures are compared with the log in order. Several tests run two scripts
 * at once, to show what one may do to the other.
 */
using ZarnShooter.UI.Actions;
using Interpreter = ZarnShooter.UI.Actions.Action;

namespace ZarnShooter.UI.Tests;

public sealed class InterpreterTests : IDisposable
{
    private const string IfTrue = "If / { / (boolean)true / }";
    private const string IfFalse = "If / { / (boolean)false / }";
    private const string Branches = $"Then / {MarkThen} / Else / {MarkElse}";
    private const string OneAndTwo = "A = 9 / { / (number)1 / } / B= / { / (number)2 / }";
    private const string Hard = "Mode = / { / (string)Hard / } / Switch|Mode";
    /// <summary>
    /// Clears a mark that was set beforehand, so a mark missing afterwards tells that this block
    /// ran.
    /// </summary>
    private const string MarkThen = "{ / ClearSession|sessionName=Then / }";
    private const string MarkElse = "{ / ClearSession|sessionName=Else / }";
    private const string Stuck = "Proc: Test is not response";
    /// <summary>
    /// Logged by the script around a failed keyword, after the line of the inner failure if there
    /// is one.
    /// </summary>
    private const string KeywordFailed = "Run keyword from 'Test' error at: -1";

    private readonly ScriptFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACommandTakesTwoStepsAndTheEndTakesOne()
    {
        var procedure = game.Scripts.CreateProcedure("Test", ["(number)1", "(number)2", "(number)3"], 0, root: null);
        // Starts at 1 because the last Step returns true and ends the loop uncounted: three
        // commands at two steps each and one step for the end make 7.
        var steps = 1;
        while (!procedure.Step())
        {
            steps++;
        }

        Assert.Equal((7, 3), (steps, procedure.GetReturnObject()));
    }

    [Theory]
    [InlineData($"{IfTrue} / {Branches} / End If", "Then")]
    [InlineData($"{IfFalse} / {Branches} / End If", "Else")]
    [InlineData($"{IfFalse} / Then / {MarkThen} / Else / End If", "")]
    [InlineData($"{IfTrue} / Then / {{ / {IfFalse} / {Branches} / End If / }} / End If", "Else")]
    [InlineData($"{OneAndTwo} / If / {{ / ALessB / }} / {Branches} / End If", "Then")]
    [InlineData($"{Hard} / Case|Easy / {MarkThen} / Case|Hard / {MarkElse} / End Switch", "Else")]
    [InlineData($"{Hard} / Case|Easy / {MarkThen} / End Switch / Switch|X / Case|Hard / {MarkElse} / End Switch", "")]
    [InlineData($"N = / {{ / (number)1 / }} / Switch|N / Case|1 / {MarkThen} / End Switch", "")]
    [InlineData($"Call|address=2 / Goto|address=5 / {MarkThen}", "Then")]
    [InlineData("Goto|address=99 / 1 ClearSession|sessionName=Then;sessionName=Else;sessionName=a=b|ignored", "Else")]
    public void ScriptsRunTheRightBlockAndGoOn(string script, string expected)
    {
        string[] marks = ["Then", "Else"];
        Array.ForEach(marks, mark => game.Session.SetSession(mark, true));

        // The added line must deliver "end", which proves that the script went on behind the
        // construct under test.
        var procedure = game.Run($"{script} / (string)end");

        Assert.Equal(expected, string.Concat(marks.Where(mark => !game.Session.HaveSession(mark))));
        Assert.Equal((true, "end"), (procedure.IsFinished(), procedure.GetReturnObject()));
    }

    /// <summary>
    /// A block after "Gold =" runs under its own name, so its error comes first and the keyword's
    /// error follows. Loops without a wait have to fail within the one frame that Run plays.
    /// </summary>
    [Theory]
    [InlineData("Jump", "Run proc: 'Test' error! Jump")]
    [InlineData("{ / Goto|address=x / }", "Run proc: 'Test' error at: 1-> Goto|address=x")]
    [InlineData("HaveSession", "Run proc: 'Test' error at: 0-> HaveSession")]
    [InlineData("Gold = / { / Jump / }", "Run proc: 'Gold=' error! Jump", KeywordFailed)]
    [InlineData("If / { / (number)1 / } / Then / Else / End If", KeywordFailed)]
    [InlineData($"{IfTrue} / Then", KeywordFailed)]
    [InlineData($"{IfFalse} / Then / End If / {IfTrue} / Then / Else / {{ / Jump / }} / End If", KeywordFailed)]
    [InlineData($"{Hard} / End Switch", "Switch not found Case", KeywordFailed)]
    [InlineData($"{Hard} / Case|Easy", "Switch not found EndSwitch", KeywordFailed)]
    [InlineData("Switch|None", "Switch not found End Switch", KeywordFailed)]
    [InlineData("Goto|address=0", Stuck)]
    [InlineData("Call|address=0", Stuck)]
    [InlineData("A = / Goto|address=0", Stuck)]
    public void BrokenScriptsFailWithTheirErrorLines(string script, params string[] errors)
    {
        Assert.True(game.Run(script).IsError());
        Assert.Equal(errors, game.Log.TakeErrors());
        Assert.False(game.Scripts.IsRun());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheStepAfterTheLimitFailsAScriptEvenIfItWasItsLast(int extraBraces, bool fails)
    {
        // A lone brace costs one step and the end another, so StepLimit - 1 braces use exactly
        // StepLimit steps and finish. One brace more goes over the limit.
        string[] lines = [.. Enumerable.Repeat("{", Interpreter.StepLimit - 1 + extraBraces)];
        var procedure = game.Scripts.RunAction("Test", lines);
        game.Frames();

        Assert.Equal((!fails, fails), (procedure.IsFinished(), procedure.IsError()));
        Assert.Equal(fails ? [Stuck] : [], game.Log.TakeErrors());
    }

    [Fact]
    public void ACallerOutlivesAFailedBlockButNotAnException()
    {
        var survivor = game.Run("{ / Call|address=3 / } / Jump");
        Assert.Equal("Run proc: 'Call 3' error! Jump", game.Log.TakeError());
        Assert.True(survivor.IsFinished());

        // Start plays no frame, so both scripts run in the frame of the second. The exception
        // fails the whole first script, while the second finishes although it calls the update
        // from inside an update.
        var victim = game.Start("{ / Call|address=3 / } / NativeVoid|type=ScriptFunctions;function=Throw");
        var bystander = game.Run("NativeVoid|type=ScriptFunctions;function=Update");
        Assert.Contains("out of order", game.Log.TakeError());
        Assert.True(victim.IsError());
        Assert.True(bystander.IsFinished());
    }

    [Fact]
    public void ScriptsThatTakeTurnsAtACommandKeepTheirOwnParameters()
    {
        // Stepwise mode holds the first script back, so the second uses the same command in
        // between. Parameters shared between them would show up as a wrong session value.
        game.Start("WriteSession|sessionName=Slow;sessionValue=1;valueType=Number").SetStepwiseMode(true);
        game.Run("WriteSession|sessionName=Quick;sessionValue=2;valueType=Number");
        game.Frames();

        Assert.Equal((1, 2), (game.Session.GetSession("Slow"), game.Session.GetSession("Quick")));
    }

    [Fact]
    public void AFactoryAddsCommandsUntilItIsRemoved()
    {
        var factory = new Refusal();
        game.Scripts.RegisterCommandFactory(factory);
        game.Scripts.RegisterCommandFactory(factory);
        game.Run("(number)1 / Refuse");
        game.Scripts.UnRegisterCommandFactory(factory);
        game.Run("Refuse");

        Assert.Equal(
            ["Run proc: 'Test' error at: 1-> Refuse", "Run proc: 'Test' error! Refuse"], game.Log.TakeErrors());
    }

    [Fact]
    public void EscapesRoundTrip()
    {
        // The dollar sign is not encoded, and $Other passes through decoding unchanged because it
        // is no known escape.
        const string Text = "a|{b};c,d=$Other";
        Assert.Equal("a$VerticalBar$LBraceb$RBrace$Semicolonc$Commad$Equal$Other", Interpreter.EncodeString(Text));
        Assert.Equal(Text, Interpreter.DecodeString(Interpreter.EncodeString(Text)));
    }

    private sealed class Refusal : CmdBase, ICommandFactory
    {
        public ICommand? GetCommand(string name) => name is "Refuse" or "(number)1" ? this : null;

        /// <summary>
        /// The assignment marks the command as failed and also supplies the true that is returned.
        /// </summary>
        public override bool Execute() => HasFailed = true;
    }
}
