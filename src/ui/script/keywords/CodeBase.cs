namespace ZarnShooter.UI.Actions;

internal enum CodeBaseState
{
    Init,
    Run,
    End,
}

/// <summary>What the keywords share: each runs one block at a time, and decides what follows when it ends.</summary>
internal abstract class CodeBase : ICodeKeyword
{
    private static readonly CodeBase[] codeKeywords = [new CodeIf(), new CodeVar(), new CodeSwitch()];

    private CodeBaseState state;
    private bool isError;
    private int address = Blocks.None;
    private IProcedure? block;

    /// <summary>A fresh keyword for a line, or null.</summary>
    public static CodeBase? For(string line) => Array.Find(codeKeywords, kind => kind.CheckKeyword(line))?.Create();

    public void Reset() => (state, isError, address, block) = (CodeBaseState.Init, false, Blocks.None, null);

    public abstract bool CheckKeyword(string line);

    public bool Execute(IReadOnlyList<string> codes, int entry, IProcedure proc, IProcedure root)
    {
        if (state == CodeBaseState.Init)
        {
            state = CodeBaseState.Run;
            Begin(new KeywordSite(codes, entry, proc, root));
        }
        else if (state == CodeBaseState.Run && block!.Step())
        {
            AfterBlock(block!, new KeywordSite(codes, entry, proc, root));
        }

        return state == CodeBaseState.End;
    }

    public bool IsError() => isError;

    public int GetAddress() => address;

    /// <summary>Breaks off the running block, since the enclosing procedure has failed.</summary>
    public void Abandon()
    {
        state = CodeBaseState.End;
        block?.Kill();
    }

    protected abstract CodeBase Create();

    /// <summary>Starts a block, or ends the keyword.</summary>
    protected abstract void Begin(KeywordSite site);

    /// <summary>Starts another block, or ends the keyword.</summary>
    protected abstract void AfterBlock(IProcedure ended, KeywordSite site);

    protected IProcedure StartBlock(string name, int entry, KeywordSite site) =>
        block = Action.GetInstance().CreateProcedure(name, site.Codes, entry, site.Root);

    /// <summary>Ends the keyword; as failed when the line is <see cref="Blocks.None"/>.</summary>
    protected void ContinueAfter(int line) =>
        (state, isError, address) = (CodeBaseState.End, line == Blocks.None, line == Blocks.None ? line : line + 1);

    protected void Fail() => ContinueAfter(Blocks.None);
}

/// <summary>Where a keyword stands.</summary>
internal readonly record struct KeywordSite(IReadOnlyList<string> Codes, int Entry, IProcedure Proc, IProcedure Root)
{
    public string Line => Codes[Entry];
}
