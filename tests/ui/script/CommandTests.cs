/*
 * Runs short scripts through ScriptFixture and checks the result, session value, view or log line
 * that a command leaves behind. Run starts a script and plays one frame, which is enough for the
 * commands used here. Start plays no frame, which leaves time to set variables first. A command's
 * parameters follow a bar as key=value pairs parted by semicolons.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI.Tests;

public sealed class CommandTests : IDisposable
{
    private const string Twelve = "type=ScriptFunctions;function=Twelve";
    private const string ReadBack = "ReadSession|sessionName=S;castType=String";

    private readonly ScriptFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A leading (number)1 sets a result beforehand: NativeVoid and a read with an empty session
    /// name leave the 1 standing, while a missing user context replaces it with null. Text that is
    /// no number is stored as 0, as with "12a", and writing an empty string leaves no session
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("(STRING)A;b$Semicolon", "Ab;")]
    [InlineData("(number)-4", -4)]
    [InlineData("(number)x", 0)]
    [InlineData("(Boolean)TRUE", true)]
    [InlineData("ReadSession|sessionName=None;castType=Number", 0)]
    [InlineData("ReadSession|sessionName=None;castType=Boolean", false)]
    [InlineData("ReadSession|sessionName=None;castType=String", "")]
    [InlineData("(number)1 / ReadSession|sessionName=;castType=Number", 1)]
    [InlineData($"WriteSession|sessionName=S;sessionValue=12a;valueType=Number / {ReadBack}", "0")]
    [InlineData("WriteSession|sessionName=S;sessionValue=;valueType=String / HaveSession|sessionName=S", false)]
    [InlineData($"V = / {{ / (number)5 / }} / WriteSessionValue|sessionName=S;sessionValue=V / {ReadBack}", "5")]
    [InlineData("ReadUserContext|contextName=Language;castType=String", "en")]
    [InlineData("(number)1 / ReadUserContext|contextName=None;castType=String", null)]
    [InlineData($"NativeFunction|{Twelve}", "12")]
    [InlineData($"NativeFunctionRet|{Twelve};castType=Number", 12)]
    [InlineData($"(number)1 / NativeVoid|{Twelve}", 1)]
    [InlineData("Add|castType=String", 0)]
    [InlineData("ANotEqualB", false)]
    public void CommandsLeaveTheirResult(string script, object? expected) =>
        Assert.Equal(expected, game.Run(script).GetReturnObject());

    /// <summary>
    /// Division cuts toward zero, so -7 by 2 gives -3, and division by 0 gives 0. Overflow wraps:
    /// int.MaxValue times 2 is -2. Two strings compare as text, which puts "2" above "10", while 2
    /// and "3" differ in type and give false even for ANotEqualB.
    /// </summary>
    [Theory]
    [InlineData(7, "Sub|castType=Number", 10, -3)]
    [InlineData(-7, "Div|castType=Number", 2, -3)]
    [InlineData(7, "Div|castType=Number", 0, 0)]
    [InlineData(int.MinValue, "Div|castType=Number", -1, int.MinValue)]
    [InlineData(int.MaxValue, "Mul|castType=Number", 2, -2)]
    [InlineData("2", "Add|castType=String", "x", "2")]
    [InlineData(1, "Add|castType=Boolean", 0, false)]
    [InlineData(2, "AGreaterB", 10, false)]
    [InlineData("2", "AGreaterB", "10", true)]
    [InlineData(2, "AGreaterEqualB", 2, true)]
    [InlineData(2, "ALessEqualB", 2, true)]
    [InlineData(false, "ALessB", true, true)]
    [InlineData("a", "AEqualB", "a", true)]
    [InlineData(2, "ANotEqualB", 3, true)]
    [InlineData(2, "ANotEqualB", "3", false)]
    public void OperatorsWorkOnAAndB(object a, string line, object b, object expected)
    {
        var procedure = game.Start(line);
        // The variables must be in place before the first frame, because the operator reads A and
        // B when its line runs.
        procedure.SetVariable("A", a);
        procedure.SetVariable("B", b);
        game.Frames();

        Assert.Equal(expected, procedure.GetReturnObject());
        // The warning has to appear exactly when the operand types differ, which is the case in
        // the row with 2 and "3".
        Assert.Equal(a.GetType() != b.GetType(), game.Log.At(LogLevel.Warning).Any(text => text.Contains("Compare")));
    }

    [Theory]
    [InlineData("NativeVoid|type=Nobody;function=Twelve", "Graph Native not found: Nobody")]
    [InlineData("NativeVoid|type=ScriptFunctions;function=Absent", "Graph Native function not found: Absent")]
    [InlineData("ViewAction|target=Top;action=GoBack", "The layer Top has no view.")]
    public void SomeFailuresLetTheScriptGoOn(string line, string error)
    {
        Assert.True(game.Run(line).IsFinished());
        Assert.Contains(error, game.Log.TakeError());
    }

    [Fact]
    public void ScriptsNavigateAndBind()
    {
        // The unknown layer "nowhere" falls back to the main layer, where Shop takes the place of
        // Home. The escape $Equal is decoded, so the bound key is "a=".
        game.Run("""
            ViewAction|target=Top;action=Push;view=Home
            ViewAction|target=nowhere;action=Change;view=Shop
            BindData|view=Main;bindKey=a$Equal;value=7;valueType=Number
            """);
        Assert.Equal(("Home", "Shop"), (game.Current(ViewLayerType.Top)!.GetPath(), game.Current()!.GetPath()));
        Assert.Equal(7, game.Current()!.DataBindContext["a="]);

        game.Run("ViewAction|target=Top;action=Pop / ViewAction|target=Main;action=GoBackHistory");
        Assert.Equal((null, "Home"), (game.Current(ViewLayerType.Top), game.Current()!.GetPath()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveTutorialStartsAListAndRecordsEachStepOnce(bool existsAsNull)
    {
        // The list may be missing or present as null, and the first saved step has to start a new
        // one in both cases.
        if (existsAsNull)
        {
            UserContext.Instance.GetOrCreate("Steps", typeof(List<string>), null);
        }

        List<string?> heard = [];
        // Reads the value as text at the moment of each change, so later steps cannot alter what
        // was heard. The third save repeats step 1 and changes nothing, which leaves two texts.
        UserContext.Instance.Subscribe(property => heard.Add(UserContext.Instance[property.Key]));
        game.Run("SaveTutorial|Key=Steps;Step=1 / SaveTutorial|Key=Steps;Step=2 / SaveTutorial|Key=Steps;Step=1");

        Assert.Equal(["""["1"]""", """["1","2"]"""], heard.Where(text => text != "null"));
        Assert.Equal(["Steps [ 1 ] ", "Steps [ 2 ] "], game.Log.Lines.Where(line => line.Contains("Steps")));
    }
}
