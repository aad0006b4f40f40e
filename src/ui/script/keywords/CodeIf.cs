/*
 * Runs an if construct as two blocks in turn, the condition and then the branch that its boolean
 * result picks. Begin starts the condition, and AfterBlock is called as each block ends. An error
 * in either block fails the keyword, as does a condition whose result is not a bool.
 */
namespace ZarnShooter.UI.Actions;

/// <summary><c>If { } Then { } Else { } End If</c>. The condition's last result picks the branch.</summary>
internal sealed class CodeIf : CodeBase
{
    public const string If = "If";
    public const string Then = "Then";
    public const string Else = "Else";
    public const string EndIf = "End If";

    private IProcedure? checkCondition;

    /// <summary>
    /// The line after the one where the condition's block ended, so it can be used only once that
    /// block is over. Searches start here to pass over the condition's own lines.
    /// </summary>
    private int AfterCondition => checkCondition!.GetAddress() + 1;

    public override bool CheckKeyword(string line) => line == If;

    protected override CodeBase Create() => new CodeIf();

    protected override void Begin(KeywordSite site)
    {
        checkCondition = StartBlock(If, site.Entry + 1, site);
        // The condition runs in a procedure with its own variables, so a comparison in it sees A
        // and B only because they are copied in.
        checkCondition.SetVariable(CmdBase.Left, site.Proc.GetVariable(CmdBase.Left));
        checkCondition.SetVariable(CmdBase.Right, site.Proc.GetVariable(CmdBase.Right));
    }

    protected override void AfterBlock(IProcedure ended, KeywordSite site)
    {
        if (ended.IsError())
        {
            Fail();
        }
        else if (ended != checkCondition)
        {
            // The block that ended is not the condition, so it was the branch, and the other one
            // must be skipped.
            Leave(site);
        }
        else if (ended.GetReturnObject() is bool holds)
        {
            Branch(holds ? Then : Else, site);
        }
        else
        {
            Fail();
        }
    }

    private void Branch(string word, KeywordSite site)
    {
        var line = Blocks.Find(site.Codes, AfterCondition, word, stopAt: EndIf);
        if (line == Blocks.None)
        {
            Fail();
        }
        else if (Blocks.OpensAt(site.Codes, line + 1))
        {
            StartBlock(word, line + 1, site);
        }
        else
        {
            // No block opens below the word, so there is nothing to run, and the keyword ends as
            // it does after a finished branch.
            Leave(site);
        }
    }

    private void Leave(KeywordSite site) => ContinueAfter(Blocks.Find(site.Codes, AfterCondition, EndIf));
}
