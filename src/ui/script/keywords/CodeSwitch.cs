/*
 * Compares a variable with the text of each case, runs the block of the first match, and goes on
 * after the end of the switch. Begin makes the choice, and AfterBlock leaves as soon as that one
 * block ends, so no later case is run. With an unset variable or no match the whole switch is
 * skipped, but a switch without cases fails. A missing end line is logged and fails the keyword
 * too.
 */
using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary><c>Switch|Name</c>: runs the block of the first <c>Case|text</c> that equals the variable.</summary>
internal sealed class CodeSwitch : CodeBase
{
    public const string EndSwitch = "End Switch";

    private const string NoEnd = "Switch not found End Switch";

    public override bool CheckKeyword(string line) => line.Split('|') is ["Switch", _];

    /// <summary>The cases of the switch at an address, up to its own end.</summary>
    public static IEnumerable<(int Address, string Value)> CasesOf(IReadOnlyList<string> codes, int entry)
    {
        foreach (var address in Blocks.Level(codes, entry + 1, EndSwitch))
        {
            // A case needs exactly one '|', so "Case|a" counts and "Case|a|b" is passed over.
            if (codes[address].Split('|') is [var head, var value] && head.StartsWith("Case", StringComparison.Ordinal))
            {
                yield return (address, value);
            }
        }
    }

    protected override CodeBase Create() => new CodeSwitch();

    protected override void Begin(KeywordSite site)
    {
        // CheckKeyword accepts only a line of exactly two parts, so index 1 exists.
        var variable = site.Line.Split('|')[1];
        if (site.Proc.GetVariable(variable) is not { } held)
        {
            DebugLog.Warning($"Switch variable:{variable} is Null");
            Leave(site, NoEnd);
            return;
        }

        var hasCase = false;
        foreach (var (address, value) in CasesOf(site.Codes, site.Entry))
        {
            hasCase = true;
            // The match is exact and heeds upper and lower case, and it holds only when the
            // variable contains a string.
            if (value.Equals(held))
            {
                StartBlock(value, address + 1, site);
                return;
            }
        }

        if (hasCase)
        {
            Leave(site, "Switch not found EndSwitch");
        }
        else
        {
            DebugLog.Error("Switch not found Case");
            Fail();
        }
    }

    protected override void AfterBlock(IProcedure ended, KeywordSite site) => Leave(site, NoEnd);

    private void Leave(KeywordSite site, string errorWithoutEnd)
    {
        var end = Blocks.Find(site.Codes, site.Entry + 1, EndSwitch);
        if (end == Blocks.None)
        {
            DebugLog.Error(errorWithoutEnd);
        }

        // When no end was found this passes on Blocks.None, which ends the keyword as failed.
        ContinueAfter(end);
    }
}
