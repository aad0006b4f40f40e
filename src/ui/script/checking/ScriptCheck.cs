/*
 * Reports a script's structural mistakes and lets its commands check their own parameters, without
 * executing a line. Run first makes sure that the braces balance, then goes through the lines from
 * top to bottom. An "If" or a switch claims the lines further down that belong to it, and the walk
 * passes over those when it gets there. A "Then" that nothing above has claimed is thus reported
 * as out of place.
 */
using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>Finds the mistakes in a script without running it, for the content build.</summary>
internal sealed class ScriptCheck
{
    private readonly IReadOnlyList<string> codes;
    private readonly ContentCheck check;
    private readonly string member;

    /// <summary>The lines like "Then" and "Case" that a keyword above has taken as its own.</summary>
    private readonly HashSet<int> claimed = [];

    private ScriptCheck(IReadOnlyList<string> codes, ContentCheck check, string member) =>
        (this.codes, this.check, this.member) = (codes, check, member);

    /// <param name="member">The path to the lines in what is being checked, like "KeyList[2].Value".</param>
    public static void Run(IReadOnlyList<string> codes, ContentCheck check, string member)
    {
        var script = new ScriptCheck(codes, check, member);

        // With a brace amiss, every keyword after it would be reported too.
        if (script.CheckBraces())
        {
            // The order matters: a keyword has to claim its lines before the walk reaches them.
            for (var address = 0; address < codes.Count; address++)
            {
                script.CheckLine(address);
            }
        }
    }

    private LineCheck At(int address) => new(codes, address, check, $"{member}[{address}]");

    private bool CheckBraces()
    {
        // Holds addresses, not a mere count, so that an unclosed block can be named: "{", "{", "}"
        // leaves 0.
        Stack<int> open = [];
        for (var address = 0; address < codes.Count; address++)
        {
            // A closing brace that has a partner removes it in the condition below; one without a
            // partner ends the check at once.
            if (codes[address] == Action.CodeBegin)
            {
                open.Push(address);
            }
            else if (codes[address] == Action.CodeEnd && !open.TryPop(out _))
            {
                At(address).Fail("it closes no block");
                return false;
            }
        }

        // Going through the stack removes nothing, so the count below still tells whether any
        // block was open.
        foreach (var address in open)
        {
            At(address).Fail("this block is never closed");
        }

        return open.Count == 0;
    }

    private void CheckLine(int address)
    {
        var line = codes[address];
        if (line == Action.CodeBegin || line == Action.CodeEnd || claimed.Contains(address))
        {
            return;
        }

        // Same precedence as in Procedure.TakeLine, commands before keywords. The command gets no
        // procedure or input here, so its Check has to rely on the LineCheck.
        if (Action.GetInstance().GetEmptyCommandObject(CommandLine.NameOf(line)) is { } command)
        {
            (command as CmdBase)?.Check(At(address));
            return;
        }

        switch (CodeBase.For(line))
        {
            case CodeIf:
                CheckIf(address);
                break;
            case CodeSwitch:
                CheckSwitch(address);
                break;

            // A misspelt command with one parameter would pass for an assignment.
            case CodeVar when !line.Contains('|'):
                RequireBlock(address);
                break;
            default:
                At(address).Fail("it is no command, and no keyword that belongs here");
                break;
        }
    }

    /// <summary>
    /// The condition's block must start on the next line, and "Then", "Else" and "EndIf" are all
    /// required, even where there is nothing to do otherwise.
    /// </summary>
    private void CheckIf(int address)
    {
        RequireBlock(address);
        foreach (var word in (string[])[CodeIf.Then, CodeIf.Else, CodeIf.EndIf])
        {
            Claim(address, word, CodeIf.EndIf);
        }
    }

    private void CheckSwitch(int address)
    {
        // A list, since the cases are both counted and gone through.
        var cases = CodeSwitch.CasesOf(codes, address).ToList();
        if (cases.Count == 0)
        {
            At(address).Fail("it has no \"Case\"");
        }

        foreach (var (line, _) in cases)
        {
            claimed.Add(line);
            RequireBlock(line);
        }

        Claim(address, CodeSwitch.EndSwitch, CodeSwitch.EndSwitch);
    }

    /// <summary>
    /// The search stays on the keyword's own level and ends at its end word. If an "If" lacks its
    /// lines and a complete "If" follows on that level, the first claims the second's "Then"; the
    /// second finds it taken, and the shared line is reported.
    /// </summary>
    private void Claim(int keyword, string word, string end)
    {
        var line = Blocks.Find(codes, keyword + 1, word, stopAt: end);
        if (line == Blocks.None)
        {
            At(keyword).Fail($"it has no \"{word}\"");
        }
        else if (!claimed.Add(line))
        {
            At(line).Fail("two keywords above share this line");
        }
    }

    private void RequireBlock(int address)
    {
        // A keyword on the last line fails too, as OpensAt is false beyond the end.
        if (!Blocks.OpensAt(codes, address + 1))
        {
            At(address).Fail("a block must follow");
        }
    }
}
