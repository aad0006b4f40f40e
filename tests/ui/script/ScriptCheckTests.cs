/*
 * Feeds scripts to ContentAudit as flow data and checks the mistakes it finds without running
 * them. Check turns a script into an indented JSON list under a given key, wraps it in a view
 * named Shop and returns the audit's errors. The tests then compare message and line number, or
 * expect no error at all. The audit's text lookup knows just the text "Known".
 */
using Newtonsoft.Json;
using Nexo;

namespace ZarnShooter.UI.Tests;

public sealed class ScriptCheckTests
{
    private const string Condition = "If / { / AEqualB / }";

    /// <summary>
    /// The number is the address of the line to blame. An unfinished construct is blamed on the
    /// line that opens it: an If without its own Else is reported at 0, although a later If has
    /// one.
    /// </summary>
    [Theory]
    [InlineData("(number)1 / Jump", 1, "no command")]
    [InlineData("Got|address=0", 0, "no command")]
    [InlineData("{ / { / }", 0, "never closed")]
    [InlineData("{ / } / }", 2, "closes no block")]
    [InlineData("Gold = 5", 0, "a block must follow")]
    [InlineData("Else", 0, "no keyword that belongs here")]
    [InlineData($"{Condition} / Then / End If / {Condition} / Then / Else / End If", 0, "no \"Else\"")]
    [InlineData($"{Condition} / Then / Else", 0, "no \"End If\"")]
    [InlineData("Switch|A / End Switch", 0, "no \"Case\"")]
    [InlineData("Switch|A / Case|a / { / }", 0, "no \"End Switch\"")]
    [InlineData("Goto|address=1", 0, "a line from 0 to 0")]
    [InlineData("Call|address=-1", 0, "a line from 0 to 0")]
    [InlineData("QuestionAction|msg=Known;view=;yes=x;no=-1", 0, "\"yes\" must be a line")]
    [InlineData("MessageAction|msg=Unknown;view=", 0, "no text \"Unknown\"")]
    [InlineData("MessageAction|msg=;view=Shop", 0, "is no Message")]
    [InlineData("ViewAction|target=Main;action=Push;view=Missing", 0, "no template \"Missing\"")]
    [InlineData("ViewAction|target=main;action=Pop", 0, "\"target\" must be one of")]
    [InlineData("WriteSession|sessionName=S;sessionValue=1", 0, "lacks the parameter \"valueType\"")]
    [InlineData("NativeVoid|type=ScriptFunctions;function=Absent", 0, "graph function \"Absent\"")]
    public void AMistakeIsReportedOnItsOwnLineOfTheFile(string script, int address, string message)
    {
        // Single also fails on a second error, so one mistake may not set off follow-up reports.
        var error = Assert.Single(Check("OnInit", script));

        Assert.Contains(message, error.Message);
        Assert.Equal(address + 2, error.Line);
    }

    /// <summary>
    /// The unclosed brace under "Data" passes because that key's list is not read as a script. The
    /// other row holds forms that are allowed: nested branches, a number before a command, a blank
    /// msg and -1 as an answer.
    /// </summary>
    [Theory]
    [InlineData("Data", "any / words / {")]
    [InlineData("OnInit", $$"""
        A = / { / NativeFunction|type=ScriptFunctions;function=Twelve / }
        {{Condition}} / Then / { / {{Condition}} / Then / Else / End If / } / Else / End If
        Switch|A / Case|12 / { / 7 QuestionAction|msg= ;view=;yes=1;no=-1 / } / End Switch
        ViewAction|target=Top;action=Change;view=Shop
        """)]
    public void SoundListsPass(string key, string script) => Assert.Empty(Check(key, script));

    /// <summary>Puts the script into flow data, with its first line on the file's second.</summary>
    private static List<ContentError> Check(string key, string script)
    {
        // Indented output puts each script line on a line of its own, which the expected line
        // numbers rely on.
        var lines = JsonConvert.SerializeObject(ScriptFixture.Lines(script), Formatting.Indented);
        var view = $$"""{ "Name": "Shop", "Path": "Shop", "KeyList": [{ "Key": "{{key}}", "Value": {{lines}} }] }""";
        using var game = new ScriptFixture();
        var files = new AssetLibrary(HeadlessGame.Files(UiFixture.Flow("Shop", view)));
        return new ContentAudit(files).Examine("Flow", text => text == "Known");
    }
}
