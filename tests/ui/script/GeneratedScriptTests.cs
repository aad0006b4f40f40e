/*
 * Builds random scripts with CsCheck and plays one to three of them together in a fresh
 * ScriptFixture. Well-formed scripts must finish without an error line, while scripts damaged by a
 * few edits may fail, but with known messages. Sample starts a batch, PlayOut advances frames
 * until no script runs, and Answer plays the user by answering dialogs and posting awaited events.
 * Once the caller's checks have passed, Sample also requires that the input is free again.
 */
using System.Text.RegularExpressions;
using CsCheck;

namespace ZarnShooter.UI.Tests;

/// <summary>Plays scripts that nobody wrote, several at once, and answers whatever they wait for.</summary>
public sealed partial class GeneratedScriptTests
{
    /// <summary>
    /// Bounds a batch in frames, which catches a script that keeps running without asking for
    /// anything.
    /// </summary>
    private const int FrameLimit = 20_000;

    /// <summary>A script may ask again for ever. That is a wait: the player gives up after so many.</summary>
    private const int Patience = 100;

    /// <summary>
    /// The question's answers are both -1, which starts no block, and no jump is listed, so a
    /// well-formed script cannot loop.
    /// </summary>
    private static readonly Gen<string> command = Gen.OneOf(
        "(number)7", "(string)a", "(boolean)true", "AEqualB", "Div|castType=Number", "HaveSession|sessionName=S",
        "WriteSessionValue|sessionName=S;sessionValue=A", "ReadSession|sessionName=S;castType=String",
        "BindData|view=Main;bindKey=k;value=1;valueType=Number", "SaveTutorial|Key=Steps;Step=1",
        "PostEvent|eventName=Go;eventParam=a,b", "WaitEvent|eventName=Go", "MessageAction|msg=Hi;view=",
        "QuestionAction|msg=Hi;view=;yes=-1;no=-1", "NativeFunction|type=ScriptFunctions;function=Twelve");

    /// <summary>
    /// A script is an array of lines, and a nested script becomes a block between braces, possibly
    /// an empty one. From depth 3 on there are just simple commands, which ends the recursion.
    /// Above that, simple fills three of six equal choices, so about half the statements are plain
    /// commands.
    /// </summary>
    private static readonly Gen<string[]> wellFormed = Gen.Recursive<string[]>((depth, body) =>
    {
        var block = body.Select(lines => (string[])["{", .. lines, "}"]);
        var simple = command.Select(line => new[] { line });
        var assignment = Gen.Select(Gen.OneOf("A =", "B="), block, (head, value) => (string[])[head, .. value]);
        // The condition is a literal boolean, because If fails on a result of another type, such
        // as a number.
        var branch = Gen.Select(Gen.Bool, block, block, (holds, then, otherwise) =>
            (string[])["If", "{", $"(boolean){holds}", "}", "Then", .. then, "Else", .. otherwise, "End If"]);
        var choice = block.Select(lines => (string[])["Switch|A", "Case|a", .. lines, "End Switch"]);
        var statement = depth < 3 ? Gen.OneOf(simple, simple, simple, assignment, branch, choice) : simple;
        return statement.Array[0, 3].Select(statements => statements.SelectMany(lines => lines).ToArray());
    });

    /// <summary>
    /// Four kinds of damage: misplaced keywords and failing calls, jumps to addresses from -2 to
    /// 12, commands cut short, and up to six awkward characters.
    /// </summary>
    private static readonly Gen<string> harm = Gen.OneOf(
        Gen.OneOf(
            "{", "}", "If", "Then", "Else", "End If", "Switch|A", "Case|a", "End Switch", "A =", "", "WaitEvent",
            "NativeVoid|type=ScriptFunctions;function=Throw", "NativeVoid|type=ScriptFunctions;function=Update",
            "SaveTutorial|Key=Language;Step=1", "MessageAction|msg=Hi;view=Missing"),
        Gen.Select(
            Gen.OneOf("Goto|address=", "Call|address=", "QuestionAction|msg=Hi;view=;no=x;yes="),
            Gen.Int[-2, 12],
            (jump, address) => $"{jump}{address}"),
        Gen.Select(command, Gen.Int[0, 40], (line, length) => line[..Math.Min(length, line.Length)]),
        Gen.String[Gen.Char["{}|;=$( Aé\0"], 0, 6]);

    private static readonly Gen<string[]> broken =
        Gen.Select(wellFormed, Gen.Select(Gen.Int[0, 99], Gen.Bool, harm).Array[1, 5], (script, edits) =>
        {
            var lines = script.ToList();
            foreach (var (place, replaces, line) in edits)
            {
                // The extra one allows a place behind the last line. With four lines, place 9
                // gives 4 and appends, while place 7 gives 2 and replaces that line or pushes it
                // down. An empty script gives 0.
                var at = place % (lines.Count + 1);
                lines.RemoveRange(at, replaces && at < lines.Count ? 1 : 0);
                lines.Insert(at, line);
            }

            return lines.ToArray();
        });

    [Fact]
    public void WellFormedScriptsFinishWithoutAnError() => Sample(wellFormed, (game, procedures) =>
    {
        Assert.Empty(game.Log.TakeErrors());
        Assert.All(procedures, procedure => Assert.True(procedure.IsFinished()));
    });

    /// <summary>
    /// A damaged script may still finish, so just its error lines are judged. An exception from a
    /// missing object or a bad index counts as a failure even inside a line with a known beginning.
    /// </summary>
    [Fact]
    public void BrokenScriptsEndInTheLanguagesOwnErrorLines() => Sample(broken, (game, _) =>
        Assert.All(game.Log.TakeErrors(), error =>
        {
            Assert.Matches(KnownError(), error);
            Assert.DoesNotMatch("NullReference|OutOfRange", error);
        }));

    [GeneratedRegex("^(Run proc:|Run keyword|Proc: Test is not response|Switch not found|Graph Native|Invalid Cast)")]
    private static partial Regex KnownError();

    /// <summary>
    /// Samples stay on one thread, because the fixture reaches the scripts through the shared
    /// UISystem.Instance. A failing batch is printed with one script per line, in the form that
    /// ScriptFixture.Lines splits.
    /// </summary>
    private static void Sample(Gen<string[]> scripts, Action<ScriptFixture, IProcedure[]> verify) =>
        scripts.Array[1, 3].Sample(
            batch =>
            {
                using var game = new ScriptFixture();
                var procedures = Array.ConvertAll(batch, lines => game.Scripts.RunAction("Test", lines));
                PlayOut(game, procedures);
                verify(game, procedures);
                Assert.False(game.IsInputBlocked);
                Assert.True(game.Scripts.IsBlockEvent());
            },
            iter: 300,
            threads: 1,
            print: batch => string.Join('\n', batch.Select(lines => string.Join(" / ", lines))));

    private static void PlayOut(ScriptFixture game, IProcedure[] procedures)
    {
        var home = (TestScreen)game.Current()!;
        for (int frame = 0, answers = 0; game.Scripts.IsRun(); frame++)
        {
            Assert.True(frame < FrameLimit, "The scripts neither end nor wait for anything.");
            // Above 100 answers the scripts are killed, and the loop goes on with frames until
            // none is running.
            if (answers > Patience)
            {
                Array.ForEach(procedures, procedure => procedure.Kill());
            }

            // Cleared before the frame, so an awaited name comes from the frame just played and
            // not from a wait that is already over.
            home.Events.Clear();
            game.Frames();
            // The answers go yes, yes, no in turn: counts 0 and 1 give yes, and 2 gives no.
            answers += Answer(game, home, sayYes: answers % 3 < 2) ? 1 : 0;
        }
    }

    /// <summary>Does what a player and a screen could do: nothing reaches a dialog through an input block.</summary>
    private static bool Answer(ScriptFixture game, TestScreen home, bool sayYes)
    {
        var awaited = home.Events.Select(text => text.Split(' ', 2)).FirstOrDefault(e => e[0] == "WaitEvent")?[1];
        // A block on the input hides the dialog from this choice, which leaves the awaited event.
        // Without a block, an open dialog goes before the event.
        DelegateFunc? answer = (game.IsInputBlocked ? null : game.Current(ViewLayerType.Top)) switch
        {
            Question question => sayYes ? question.Yes : question.No,
            Message message => message.OK,
            _ => awaited is null ? null : () => game.Post(awaited),
        };
        answer?.Invoke();
        return answer is not null;
    }
}
